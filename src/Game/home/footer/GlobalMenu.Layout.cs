namespace Korvan;

public sealed partial class GlobalMenu
{
    private const float Height = 118;
    private const float ButtonPitch = 124;
    private const float ButtonRise = 45;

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
        var placed = buttons.BindAll(out _buttonImages).Select((button, index) => Place(button, index, buttons.Length));
        return Ui.Node("GlobalMenu", Ui.Image("Bar", Kit.Sprite("bar")).DockBottom(Kit.FooterHeight))
            .Containing(placed).DockBottom(Height).With<GlobalMenuView>();
    }

    // The ends keep the base screen's distance from the footer's edges and the others share the width between them evenly, so that a
    // wider screen spreads the buttons out to its corners as it does the header's plates.
    private static Node Place(Node button, int index, int count)
    {
        var share = index / (count - 1f);
        var endMargin = Screen.BaseWidth / 2f - (count - 1) / 2f * ButtonPitch;
        button.AnchorMin = button.AnchorMax = new Vector2(share, 0);
        return button.Pivoted(Anchor.MiddleCenter).At(endMargin * (1 - 2 * share), ButtonRise);
    }

    private static Node MenuButton(string name, string label, Action onTap, Node? badge = null) =>
        Ui.Image(name, null, Kit.Label("Text", label, Style.Light).FontSize(18).DockBottom(26, 5, margin: 8), badge)
            .Set<Image>(image => image.HidesWithoutSprite = true)
            .Size(122, 88).Tappable(onTap).Silent().With<GlobalMenuAnimation>();

    private static Node Mark(out Node badge) => Kit.Badge().At(-16, -24).Bind(out badge);
}
