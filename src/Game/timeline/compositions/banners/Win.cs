namespace Korvan.Lumagen;

/// <summary>The letters of "WIN!", which spring apart and then hop in turn.</summary>
public sealed class Win : Composition<Win>
{
    protected override CompositionData Describe() => new(CompositionData.Endless,
        Hopping(1, "w", 457, 15),
        Hopping(2, "i", 552, 19),
        Hopping(3, "n", 636, 23),
        Hopping(4, "mark", 743, 30));

    private static Layer Hopping(int number, string letter, float x, int hop) =>
        BannerLayers.Letter($"win_{number}", $"win_{letter}", x, (hop, x, 401), (hop + 4, x, 379), (hop + 8, x, 401));
}
