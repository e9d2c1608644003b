/*
 * Builds the side list in its closed state: a clear, inactive mask over the screen, a column of
 * five entries parked beyond the right edge, and the round button that opens it. The mask, the
 * back key and the round button all lead to the same toggle in the other half of the class.
 */
namespace Korvan;

public sealed partial class GlobalMenuList
{
    /// <summary>
    /// The list's width equals its offset to the right, MoveDistance - Kit.Gap, so it starts wholly
    /// off screen. Sliding left by MoveDistance leaves it at -Kit.Gap, one gap inside the edge.
    /// Change the width and the offset together.
    /// </summary>
    private Node Layout() =>
        Ui.Layer("GlobalMenuList",
            Ui.Image("Mask", Palette.Shade.WithAlpha(0)).Stretch().OnTap(TouchGlobalMenuListButton).AnswersBackKey().Bind(out _maskImage)
                .Set<Button>(button => button.TintScope = TintScope.None).Inactive(),
            Kit.Plate("SideList",
                    Entry("ProfileButton", "profile", "プロフィール", TouchButtonProfile),
                    Entry("ItemListButton", "items", "アイテム", TouchButtonItemList),
                    Entry("SettingButton", "option", "オプション", TouchButtonSetting),
                    Entry("HelpButton", "help", "ヘルプ", TouchButtonHelp),
                    Entry("ToTitleButton", "title", "タイトルへ", TouchButtonToTitle))
                .AsColumn(Kit.Gap).Size(MoveDistance - Kit.Gap, 480)
                .Anchored(Anchor.UpperRight, MoveDistance - Kit.Gap, -Kit.HeaderHeight - 2).Bind(out _list).Inactive(),
            Kit.RoundButton("MenuButton", "menu", TouchGlobalMenuListButton).Silent().CenteredOn(Anchor.UpperRight, -36, -34));

    private static Node Entry(string name, string emblem, string label, Action onTap) =>
        Ui.Image(name, Kit.Sprite("tab_off"),
                MenuScreen.Emblem(emblem, 50).At(0, 12),
                Kit.Label("Text", label, Style.Light).FontSize(18).DockBottom(26, 6, margin: 8))
            .Size(136, 84).Tappable(onTap);
}
