/*
 * Builds the node tree of a cut-in and binds the fields that Play fills later. Build picks the
 * layout by side. Each layout binds its two texts and its unit picture, then hands the figure to
 * AddBand, which lays the coloured band behind it and clips it.
 */
using Korvan.AppBattle;
using Korvan.AppBattle.UI;
using Korvan.AppBattle.Units;
using Korvan.Lumagen;

namespace Korvan.App;

public sealed partial class SkillAeAnimationScenelet
{
    private const float Tilt = 6;
    private const float BandHeight = 220;

    /// <summary>Large enough for the band to cross a 21:9 screen.</summary>
    private const float Zoom = 1.14f;

    public static Node Build(Affiliation side) => Ui.Part<SkillAeAnimationScenelet>(cutin =>
        Ui.Layer("Cutin", (side == Affiliation.Ally ? cutin.AllyLayout() : cutin.EnemyLayout()).Scaled(Zoom).At(0, -16)
            .Bind(out cutin.m_animation)));

    private Node AllyLayout()
    {
        var root = SkillFix.BuildAtFullSize().Bind(out SkillCutin band);
        band.Part("skill_text_001").Bind(out _skillName);
        band.Part("skill_text_002").Bind(out _skillDescription);
        AddBand(band.Part("skill_chara_sample"), Kit.Picture("Unit").At(-262, 104).Bind(out _unitImage), facing: 1);
        return root;
    }

    private Node EnemyLayout()
    {
        // This side binds _flippedUnitImage and leaves _unitImage null, the reverse of AllyLayout,
        // so code that sets the picture must allow for either being null.
        var root = SkillEnemyFix.BuildAtFullSize().Bind(out SkillEnemyCutin band);
        band.Part("skill_text_003").Bind(out _skillName);
        band.Part("skill_text_004").Bind(out _skillDescription);
        var unit = Ui.Node("Unit").With(new FlipImage { HidesWithoutSprite = true }).KeepAspect().Untouchable();
        AddBand(band.Part("skill_chara_sample"), unit.At(262, 32).Bind(out _flippedUnitImage), facing: -1);
        return root;
    }

    /// <summary>
    /// A facing of 1 or -1 mirrors the band and turns the tilts the other way. The window's top
    /// inset is negative, which lets the figure rise above the band, and its bottom inset brings
    /// the edge to the band's foot: a page 720 high gives (720 - 220) / 2 = 250.
    /// </summary>
    private void AddBand(Node figure, Node picture, int facing)
    {
        var page = figure.Containing(picture.Size(684, 504)).Parent!;
        var tiles = Ui.Repeat(4, _ => BattleArt.Picture("Lines", "battle_speed_lines").At(350, 0));
        var band = Kit.Picture("Band").Size(1400, BandHeight).Bind(out Image background)
            .Containing(Ui.Node("SpeedLines", tiles).At(350, 0)
                .With(new BackgroundScrollRepeat { Speed = 1800, MoveVector = Vector2.UnitX, MoveObjectList = [.. tiles] }));
        page.Containing(band.At(10, 0).Scaled(facing, 1).Rotated(Tilt * facing));
        // Siblings draw in order, so the band must come first to lie behind the figure.
        band.SetAsFirstSibling();
        // Play gives these images the colour of the skill, so the band has no sprite of its own
        // here.
        _bgImages = [background];

        // The figure is cut off along the band's lower edge only: the window is tilted, and the page inside it tilted back.
        figure.WrappedIn(Ui.Layer("Upright").Rotated(-Tilt * facing))
            .WrappedIn(Ui.Layer("Window").Rotated(Tilt * facing)
                .With<RectMask>(mask => mask.Padding = new Insets(0, -BandHeight, 0, (page.Rect.Height - BandHeight) / 2)));
    }
}
