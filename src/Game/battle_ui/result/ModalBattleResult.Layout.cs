/*
 * Builds the node tree of the battle result window and binds the fields that the presentation
 * animates. The leader's picture with its light and falling stars stands on one side, the clear
 * time and medal sit in a plate at the lower left, and rewards, experience and buttons fill a
 * panel at the lower right. Several parts start inactive: _ResultAnimation shows the button row at
 * its end, and StampMedal sets off the burst.
 */
using Korvan.Common.Effect;

namespace Korvan.AppBattle.Result.UI;

public partial class ModalBattleResult
{
    /// <summary>
    /// Shared base for both effects: the medal's burst uses it unchanged and Starfall derives from
    /// it, so a change to size, spin, end scale or colors alters both.
    /// </summary>
    private static readonly ParticleSettings Glitter = new()
    {
        Lifetime = (0.5f, 0.9f),
        Speed = (160, 420),
        Drag = 3,
        Size = (18, 40),
        EndScale = 0.2f,
        Spin = (-180, 180),
        Colors = [Color.White, Palette.PaleGold, Palette.Gold, Palette.Rose, Palette.Sky],
    };

    /// <summary>
    /// Replaces the quick burst with a slow, looping fall: no drag, longer lives and a start spread
    /// over a width of 400.
    /// </summary>
    private static readonly ParticleSettings Starfall = Glitter with
    {
        Loops = true,
        Rate = 9,
        Area = new Vector2(400, 0),
        Direction = (255, 285),
        Speed = (70, 140),
        Drag = 0,
        Lifetime = (2.5f, 4),
        FadeIn = 0.1f,
    };

    /// <summary>
    /// Glow, rays, stars and leader share the x position -352, so they have to be moved together to
    /// stay in line.
    /// </summary>
    [Template("Prefabs/Modal/" + nameof(ModalBattleResult))]
    protected Node ResultLayout() =>
        Kit.BareWindow(
            Kit.Shape("Glow", "glow").Tint(Palette.PaleGold).Size(800).At(-352, 80),
            Kit.Rays(720).Tint(Palette.Paper).At(-352, 80),
            Fx.Particles("Starfall", "sparkle", Starfall).At(-352, 320),
            Kit.Picture("Leader").Size(496).At(-352, 60).Bind(out _leader),
            Record().Size(384, 168).Anchored(Anchor.LowerLeft, 16, 20),
            Earnings().Size(712, 568).Anchored(Anchor.LowerRight, -16, 20));

    /// <summary>
    /// The medal and its burst share one node at the plate's upper left corner, so the sparks come
    /// from wherever the medal is placed. The burst stays inactive until the stamp lands.
    /// </summary>
    private Node Record() =>
        Kit.Plate("Record",
            Ui.Column("Time", -Kit.Gap,
                Kit.Label("Caption", "クリアタイム", Style.Gold),
                Kit.Label("ClearTime", "", Style.Banner).FontSize(56).Bind(out clearTime)).CenteredOn(Anchor.UpperCenter, 64, -60),
            StageViews.MedalTimes(Style.Light, out goldTime, out silverTime, out bronzeTime).Anchored(Anchor.LowerCenter, 0, 16),
            Ui.Node("Award",
                Kit.Picture("Medal").Size(136).Bind(out clearMedalImage),
                Fx.Burst("Burst", "sparkle", 24, Glitter).Bind(out _medalBurst).Inactive()).CenteredOn(Anchor.UpperLeft, 84, -44));

    /// <summary>
    /// Five unit icons 120 wide with four gaps of 4 need 616, so the panel's 712 leaves 96 for
    /// margins. Wider icons or gaps would soon use that up.
    /// </summary>
    private Node Earnings() =>
        Kit.Panel("Earnings",
            Kit.TitleBar("クエストクリア！"),
            Ui.Layer("Body",
                    Kit.Label("StageName", "", Style.Headline).Height(44).FlexibleWidth().Bind(out stageName),
                    Ui.Row("RewardHeading", Kit.Gap,
                        Kit.Heading("獲得報酬"),
                        Ui.Spacer(),
                        MenuScreen.Emblem("stamina", 28),
                        Kit.Label("Caption", "消費", Style.Caption),
                        Kit.Label("Consumed", "", Style.Accent).Bind(out consumedStamina),
                        Kit.Label("Caption", "残り", Style.Caption),
                        Kit.Label("Current", "", Style.Number).Bind(out currentStamina)).Height(32).FlexibleWidth(),
                    Rewards().Height(108).FlexibleWidth(),
                    Ui.Row("ExpHeading", 0, Kit.Heading("獲得経験値"), Ui.Spacer()).Height(32).FlexibleWidth(),
                    Kit.Well("Team").AsRow(4).FlexibleWidth().FlexibleHeight().Bind(out _team))
                .AsColumn(Kit.Gap).Stretch(32, 40, 32, 104),
            Buttons());

    /// <summary>
    /// The reward icon in the row is an inactive sample, with its first-clear tag already attached
    /// under the name FirstClearTag. The note for an empty result lies in the same well as the
    /// list.
    /// </summary>
    private Node Rewards() =>
        Kit.Well("Rewards",
            Ui.ScrollView("List",
                Ui.Row("Content", Kit.Gap,
                        Kit.RewardIcon("RewardIcon", 84)
                            .Containing(Kit.Tag(FirstClearTag, "初回", Palette.Rose, 52).Anchored(Anchor.UpperLeft, -4, Kit.Gap))
                            .Bind(out srcRewardIcon).Inactive())
                    .Padding(Kit.Gap, 0).FitWidth(),
                horizontal: true).Stretch(4, 0, 4, 0),
            Kit.Label("None", "今回はドロップがありませんでした", Style.Caption).Bind(out _noRewardNote));

    /// <summary>
    /// The row starts inactive, so its buttons stay out of reach until _ResultAnimation has
    /// finished.
    /// </summary>
    private Node Buttons()
    {
        Kit.ButtonRow(
                Kit.RoundButton("ButtonShare", "share", tone: Tone.Blue, size: 60).Bind(out _buttonShareSNS),
                Kit.SecondaryButton("ButtonOneMoreBattle", "もう一度").Bind(out _buttonOneMoreBattle),
                Kit.PrimaryButton("ButtonClose", "OK", Close).AnswersBackKey().TutorialTarget())
            .Bind(out buttonParentObject).Inactive();
        // Must follow the building of the row, because Bind assigns buttonParentObject there.
        _shareHiddenObjects = [buttonParentObject];
        return buttonParentObject;
    }
}
