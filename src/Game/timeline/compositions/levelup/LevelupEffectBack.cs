namespace Korvan.Lumagen;

/// <summary>A wheel of light that turns behind whatever has gained a level.</summary>
public sealed class LevelupEffectBack : Composition<LevelupEffectBack>
{
    /// <summary>The wheel's hub on the page, for <see cref="Composition{TSelf}.BuildAround"/>.</summary>
    public static readonly Vector2 Centre = new(403, 484);

    protected override CompositionData Describe() => new(121,
        Layer.Picture("battle_result_levelup_img", 91, 91, "levelup_wheel").At(Centre.X, Centre.Y)
            .Rotation((0, 360), (107, 1080)).Opacity((0, 0), (28, 100), (114, 100)).ShownAtEnd())
    {
        Repeats = 999,
    };
}
