namespace Korvan.Lumagen;

/// <summary>A rising band with the figure drifting to the right, and the skill's name and effect before her.</summary>
public sealed class SkillCutin : CutinComposition<SkillCutin>
{
    protected override CompositionData Describe() => Page(CompositionData.Endless, Band(
        tilt: -6,
        figure => figure.Position((0, 663, 350), (51, 710, 345)).First(MovedTo(663, 260)).End(MovedTo(710, 255)),
        Layer.Graphic("skill_text_002", 0, 0, () => DescriptionText(Anchor.UpperLeft)).At(686, 288).Rotated(-6).End(MovedTo(720, 288)),
        Layer.Graphic("skill_text_001", 0, 0, () => NameText(Anchor.MiddleLeft)).At(677, 206).Rotated(-6).End(MovedTo(711, 206))));
}
