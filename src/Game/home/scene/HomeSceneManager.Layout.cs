/*
 * Builds the node tree of the home screen and, through Bind, fills the fields that the rest of the
 * class works with. Layout combines the particles, the character and the page of buttons, then
 * adds the unit picker, the title list and the new unit animation. SideButton and Shortcut make
 * the buttons, whose taps lead to the Touch methods. The tree has to exist before Arrive runs,
 * because loading and SetSubscribes use the bound views and badges.
 */
using Korvan.Home;
using Korvan.View;

namespace Korvan;

public sealed partial class HomeSceneManager
{
    private static readonly ParticleSettings Motes = new()
    {
        Loops = true,
        Rate = 2.5f,
        Area = new Vector2(Screen.BaseWidth, 480),
        Lifetime = (3, 5),
        Direction = (70, 110),
        Speed = (8, 22),
        Size = (10, 24),
        Colors = [Color.White, Palette.PaleGold],
        FadeIn = 0.4f,
    };

    [Scene("Home")]
    private Node Layout()
    {
        var screen = MenuScreen.Build("home",
                Ui.Particles("Motes", Kit.Sprite("sparkle"), Motes),
                Ui.Part<HomeCharacterController>(heroine => heroine.HomeLayout(TouchButtonLeaderVoice)).Bind(out _homeCharacterController)
                    .Anchored(Anchor.LowerCenter, -184, 0),
                Kit.Page("Page",
                    Ui.Part<Title.ChangeTitleListCell>().Anchored(Anchor.UpperLeft, 12, -6).Bind(out _changeTitleListCell),
                    SideButtons().Anchored(Anchor.UpperLeft, 12, -80),
                    Ui.Part<HomeBannerView>().Anchored(Anchor.UpperRight, -32, -12).Bind(out _bannerView),
                    Ui.Part<DebugButton.DebugButton>().Anchored(Anchor.UpperCenter, 0, -8),
                    Shortcuts().Anchored(Anchor.LowerRight, -28, 14)).Bind(out Node page))
            .Bind(out GlobalMenu footer).Bind(out GlobalMenuList sideList);

        // Filled before the title list is built, because that list is handed this array; the
        // field's initial empty array would give it nothing to hide. ShowUnitList switches the
        // same three nodes.
        _hiddenGlobalMenu = [page, footer.Node, sideList.Node];
        return screen.Containing(
            _homeCharacterController.Picker(),
            _changeTitleListCell.List(hiding: _hiddenGlobalMenu),
            Ui.Part<NewUnitAnimation>().Bind(out _newUnitAnimation));
    }

    /// <summary>
    /// The refill button gets no tap action here: HealStaminaOnceDayButton adds its own click
    /// handler and decides whether the node is shown. The notice and present badges carry a
    /// BadgeView because they are fed counts, while the panel badge is a plain node that is
    /// switched on and off.
    /// </summary>
    private Node SideButtons() =>
        Ui.Column("SideButtons", 6,
            SideButton("NoticeButton", "notice", "お知らせ", TouchButtonNotice, Kit.Badge().With<BadgeView>().Bind(out GNoticeBadge)),
            SideButton("PresentButton", "present", "プレゼント", TouchButtonPresentBox, Kit.Badge().With<BadgeView>().Bind(out GPresentBadge))
                .TutorialTarget(),
            SideButton("PanelMissionButton", "panel", "パネル", TouchPanelMission, Kit.Badge().Bind(out PanelMissionBadge)),
            SideButton("HealStaminaButton", "refill", "スタミナ回復", null).With<HealStaminaOnceDayButton>());

    private Node Shortcuts() =>
        Ui.Column("Shortcuts", Kit.Gap,
            Shortcut("QuestShortcut", "quest", "クエスト", 52, TouchButtonQuest),
            Ui.Row("Others", Kit.Gap,
                Shortcut("GuildShortcut", "battle", "ギルドバトル", 26, TouchButtonGuildBattle, Kit.Badge().Bind(out RankMatchBadge)),
                Shortcut("GachaShortcut", "gacha", "ガチャ", 26, TouchButtonGacha)));

    /// <summary>
    /// The badge is optional: without one, the conditional call yields null and no offset is
    /// applied.
    /// </summary>
    private static Node SideButton(string name, string emblem, string label, Action? onTap, Node? badge = null) =>
        Ui.Node(name,
                Kit.Shape("Disc", "round_paper").Size(78).At(0, 4),
                MenuScreen.Emblem(emblem, 56).At(0, 9),
                Kit.Tag("Label", label, Palette.Navy, 104).Set<Text>(text => text.FontSize = 15).Anchored(Anchor.LowerCenter),
                badge?.At(-20, -14))
            .Size(96, 92).Tappable(onTap);

    /// <summary>
    /// The outline and the label's offset grow with the font size: at 52 the outline is 52 / 9 + 1,
    /// about 6.8, and the offset 31.2 by 23.4; at 26 they are about 3.9 and 15.6 by 11.7.
    /// </summary>
    private static Node Shortcut(string name, string picture, string label, float fontSize, Action onTap, Node? badge = null) =>
        Ui.Image(name, Kit.BuiltInSprite($"ui/home/shortcut_{picture}"),
                Kit.Label("Text", label, Style.Banner).FontSize(fontSize).Outlined(Palette.Ink, fontSize / 9 + 1)
                    .Anchored(Anchor.LowerLeft, fontSize * 0.6f, fontSize * 0.45f),
                badge)
            .Tappable(onTap);
}
