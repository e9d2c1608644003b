namespace Korvan.LocalServer;

/// <summary>How a player presents themselves.</summary>
[Saved("profile")]
internal sealed class Profile
{
    public const int FirstTitleId = 1;

    public string Nickname { get; set; } = "名無しの冒険者";

    public string Comment { get; set; } = "よろしくお願いします。";

    public int TitleId { get; set; } = FirstTitleId;

    public int HomeUnitId { get; set; } = UnitFeature.FirstUnitId;

    /// <summary>The unit that other players may take along.</summary>
    public int SupportUnitId { get; set; } = UnitFeature.FirstUnitId;
}
