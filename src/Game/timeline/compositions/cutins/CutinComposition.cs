using Korvan.AppBattle.Configs;

namespace Korvan.Lumagen;

/// <summary>A part of a skill cut-in. They all run faster than their frame rate, and share a page.</summary>
public abstract class CutinComposition<TSelf> : Composition<TSelf>
    where TSelf : CutinComposition<TSelf>, new()
{
    protected const float TextWidth = 456;

    public override void UpdateManually(float deltaTime) => base.UpdateManually(deltaTime * VfxConfig.PlaySkillCutinSpeedRate);

    protected static CompositionData Page(int length, params Layer[] layers) => new(length, layers) { Size = new Vector2(1314, 518) };

    /// <summary>Opens a band sideways, and closes it like an eye.</summary>
    protected static Layer Opening(Layer band) => band.Scale((0, 0, 100), (4, 100, 100), (42, 100, 100), (46, 100, 0));

    /// <summary>The figure leans out over the band's upper edge and stands behind its lower one.</summary>
    protected static Layer[] Band(float tilt, Func<Layer, Layer> drift, Layer description, Layer name) =>
    [
        description.ShownAtEnd(),
        name.ShownAtEnd(),
        Layer.Picture("skill_cutin_line_2", 680, 9, "cutin_edge").At(666, 369).Rotated(180 + tilt).ShownAtEnd(),
        drift(Layer.Graphic("skill_chara_sample", 667, 174, () => Kit.Picture("Figure").Size(1334, 348))).ShownAtEnd(),
        Layer.Picture("skill_cutin_line", 680, 9, "cutin_edge").At(667, 149).Rotated(tilt).ShownAtEnd(),
    ];

    protected static Node NameText(Anchor alignment) =>
        Kit.Label("Name", "", Style.Banner).Tint(Palette.PaleGold).Align(alignment).Size(TextWidth, 64);

    protected static Node DescriptionText(Anchor alignment) =>
        Kit.Paragraph("Description", "", Style.Light).Align(alignment).Size(TextWidth, 62);

    protected static Func<Lumaret.Pose, Lumaret.Pose> MovedTo(float x, float y) => pose => pose with { Position = new Vector2(x, y) };
}
