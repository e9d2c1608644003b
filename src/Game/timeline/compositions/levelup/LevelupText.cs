namespace Korvan.Lumagen;

/// <summary>"LEVEL UP!" hopping letter by letter before a rising arrow. The second row of letters is the first one's outline.</summary>
public sealed class LevelupText : Composition<LevelupText>
{
    /// <summary>The middle of the lettering on the page, for <see cref="Composition{TSelf}.BuildAround"/>.</summary>
    public static readonly Vector2 Centre = new(404, 555);

    private const string Prefix = "battle_result_levelup_anim_";

    private static readonly (string Letter, string Copy, float X, float AnchorX)[] Letters =
    [
        ("l", "", 352.75f, 13), ("e", "", 366, 13), ("v", "", 381, 13), ("e", "_2", 396, 13),
        ("ldot", "", 411, 15), ("u", "", 428, 13), ("p", "", 443.5f, 13), ("exmark", "", 455.75f, 10),
    ];

    protected override CompositionData Describe() => new(30,
    [
        .. Row("01").Reverse(),
        .. Row("02"),
        Layer.Picture($"{Prefix}arrow_01", 19, 23, "levelup_arrow").Position((0, 448, 543), (19, 448, 530)).Opacity((0, 100), (19, 0))
            .ShownAtEnd(),
    ])
    {
        Repeats = 3,
    };

    private static IEnumerable<Layer> Row(string row) => Letters.Select((each, i) =>
        Layer.Picture($"{Prefix}{each.Letter}_{row}{each.Copy}", each.AnchorX, 14, $"levelup_{each.Letter}_{row}")
            .Position((i * 3, each.X, 555), (i * 3 + 4, each.X, 538), (i * 3 + 8, each.X, 555)).ShownAtEnd());
}
