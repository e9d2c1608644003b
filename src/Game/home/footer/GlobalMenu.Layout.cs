namespace Korvan;

public sealed partial class GlobalMenu
{
    private const float Height = 118;
    private const float ButtonPitch = 124;

    private Node Layout()
    {
        Node[] buttons =
        [
            MenuButton("HomeButton", "ホーム", TouchButtonHome).TutorialTarget(),
            MenuButton("QuestButton", "クエスト", TouchButtonQuestSelect).TutorialTarget(),
            MenuButton("GuildButton", "バトル", TouchButtonGuild, Mark(out _rankMatchBadgeImage)),
            MenuButton("GachaButton", "ガチャ", TouchButtonGacha, Mark(out _gachaBadgeImage)),
            MenuButton("TeamButton", "キャラ", TouchButtonTeam).TutorialTarget(),
            MenuButton("MissionButton", "ミッション", TouchButtonMission, Mark(out _missionBadgeImage)),
            MenuButton("ShopButton", "ショップ", TouchButtonShop),
            MenuButton("GalleryButton", "ギャラリー", TouchButtonGallery, Mark(out _galleryBadgeImage)),
            MenuButton("FriendButton", "フレンド", TouchButtonFriend, Mark(out _friendBadgeImage)),
        ];

        // Placed by hand, because a row would pull a sliding button back into line.
        var placed = buttons.BindAll(out _buttonImages)
            .Select((button, index) => button.CenteredOn(Anchor.LowerCenter, (index - buttons.Length / 2) * ButtonPitch, 45));
        return Ui.Node("GlobalMenu", Ui.Image("Bar", Kit.Sprite("bar")).DockBottom(Kit.FooterHeight))
            .Containing(placed).DockBottom(Height).With<GlobalMenuView>();
    }

    private static Node MenuButton(string name, string label, Action onTap, Node? badge = null) =>
        Ui.Image(name, null, Kit.Label("Text", label, Style.Light).FontSize(18).DockBottom(26, 5, margin: 8), badge)
            .Set<Image>(image => image.HidesWithoutSprite = true)
            .Size(122, 88).Tappable(onTap).Silent().With<GlobalMenuAnimation>();

    private static Node Mark(out Node badge) => Kit.Badge().At(-16, -24).Bind(out badge);
}
