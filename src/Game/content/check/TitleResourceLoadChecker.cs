namespace Korvan;

/// <summary>Tells the title that the asset check brought it a new picture.</summary>
public static class TitleResourceLoadChecker
{
    public const string TitleBundle = "sprites/02_update/00_title/title";

    static TitleResourceLoadChecker() => Statics.OnReset(() => LoadedTitleResources = false);

    public static bool LoadedTitleResources { get; set; }

    public static void Check(string resourceKey) => LoadedTitleResources = resourceKey == TitleBundle;
}
