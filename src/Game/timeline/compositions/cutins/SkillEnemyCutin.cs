namespace Korvan.Lumagen;

/// <summary>A falling band with the figure drifting to the left. Its texts end where they are anchored.</summary>
public sealed class SkillEnemyCutin : CutinComposition<SkillEnemyCutin>
{
    protected override CompositionData Describe() => Page(53, Band(
        tilt: 6,
        figure => figure.Position((0, 697.8945f, 277.90485f), (51, 638, 273)),
        Layer.Graphic("skill_text_004", TextWidth - 40, 0, () => DescriptionText(Anchor.UpperRight)).At(586, 280).Rotated(6),
        Layer.Graphic("skill_text_003", TextWidth - 40, 0, () => NameText(Anchor.MiddleRight)).At(589, 200).Rotated(6)));
}
