/*
 * Builds the head-up display by taking the opening composition apart and turning its pictures into
 * working controls. Layout wraps the header, footer, icons and banner in pages that hold to the
 * screen's edges, adds buttons and read-outs to the header, and then spreads the header's ends for
 * wide screens. Parts are looked up by name, so the strings here must match those in the
 * composition. The fields bound on the way serve OnStart and MenuButton.
 */
using Korvan.AppBattle.Skills.UI;
using Korvan.AppBattle.Units;
using Korvan.Common.UI;
using Korvan.Lumagen;

namespace Korvan.AppBattle.UI;

public sealed partial class BattleUI
{
    // The parts are the layers of the opening composition, in its pixels. Its three pages keep to the screen's edges and middle.
    private Node Layout()
    {
        var opening = BattleStartFix.BuildAtFullSize().Stretch().With<KeepsToSafeArea>().Bind(out BattleStartFix pages);
        var header = pages.Part("header_fix").Require<HeaderFix>();
        var footer = pages.Part("footer_attack_btn").Require<FooterAttackBtn>();
        var icons = pages.Part("footer_chara_icon").Require<FooterCharaIcon>();

        var headerPage = header.Node.WrappedIn(Page("Header", Anchor.UpperCenter));
        footer.Node.WrappedIn(Page("LevelUp", Anchor.LowerRight));
        icons.Node.WrappedIn(Page("Icons", Anchor.LowerLeft));
        pages.Part("start_fix").WrappedIn(Page("Banner", Anchor.MiddleCenter));

        var button = footer.Part("battle_footer_btn_levelup_02_1");
        AddButtons(header);
        // Both icon groups hang from time_count, which stays in the middle, so they are handed to
        // Spread separately to move out with the corners.
        var (allyIcons, enemyIcons) = AddReadOuts(header);
        HeaderEnds.Spread(
            headerPage,
            header.Part("battle_header_img_01_1"),
            [.. LeftEnd.Select(header.Part), allyIcons],
            [.. RightEnd.Select(header.Part), enemyIcons]);
        BattleAp.Dress(button);
        CharaIconGroup.Dress(icons).Bind(out _charaIconGroup);

        // The shade comes first so that it lies behind the footer's controls.
        return Ui.Layer("BattleUI",
            Kit.Shape("FooterShade", "fade_up").Tint(Palette.Night.WithAlpha(0.85f)).DockBottom(136),
            BattleStartAnimation.Of(opening),
            SortieCost.Dress(header.Part("attack_point"), header.Part("level_count"), footer.Part("battle_footer_bg_usepoint_1")),
            BattleApLevelUpEffect.Between(button, header.Part("level_count")),
            Ui.Part<BlockSortieOrSkillText>().Bind(out _blockText));
    }

    // The header's parts that keep to its left and right corners on a wide screen.
    private static readonly string[] LeftEnd =
    [
        "battle_header_img_02_1", "battle_header_btn_menu_1", "battle_header_btn_sortie_off_1", "battle_header_btn_skill_off_1",
        "battle_header_btn_doublespeed_off_1",
    ];

    private static readonly string[] RightEnd = ["attack_point", "level_count"];

    /// <summary>
    /// A page keeps the composition's own pixel size and is scaled as a whole, so parts inside it
    /// can be placed in composition pixels. The factor comes from the width alone: a page twice as
    /// wide as the base screen is scaled by 0.5.
    /// </summary>
    private static Node Page(string name, Anchor edge) =>
        Ui.Node(name).Size(CompositionData.PageSize.X, CompositionData.PageSize.Y).Anchored(edge)
            .Scaled(Screen.BaseWidth / CompositionData.PageSize.X);

    private static (Node Ally, Node Enemy) AddReadOuts(HeaderFix header)
    {
        header.Part("time_count").Containing(
            Ui.Part<TimeMedal>().At(-97, 0),
            Ui.Part<Timer>().At(20, 0),
            IconGroup.Build(Affiliation.Ally).At(-630, -80).Bind(out Node ally),
            IconGroup.Build(Affiliation.Enemy).At(616, -80).Bind(out Node enemy));
        Ui.Part<BattleProgress>().CenteredOn(Anchor.UpperLeft, 7, 281).SetParent(header.Part(HeaderFix.Whole));
        // The gauge has just been added to the header, so the two faces are moved to the end of
        // the order to stay on top of it.
        header.Part("battle_gauge_img_icon_face_own_1").SetAsLastSibling();
        header.Part("battle_gauge_img_icon_face_enemy_1").SetAsLastSibling();
        return (ally, enemy);
    }

    /// <summary>
    /// The menu button is only bound here, for others to reach through MenuButton. The other three
    /// handle their own taps, and their "off" pictures are replaced on start if the mode is on.
    /// </summary>
    private void AddButtons(HeaderFix header)
    {
        header.Part("battle_header_btn_menu_1").TappableLayer().Bind(out _menuButton);
        ModeButton.Dress<AutoSortieButton>(header.Part("battle_header_btn_sortie_off_1"));
        ModeButton.Dress<AutoSkillButton>(header.Part("battle_header_btn_skill_off_1"));
        ModeButton.Dress<FastModeButton>(header.Part("battle_header_btn_doublespeed_off_1"));
    }
}
