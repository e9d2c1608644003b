/*
 * Lays out the menu window as a title bar, five tappable cards and a corner to close it. Entry
 * builds the cards, and each hands its tap to a Touch method of this class, so what a card does is
 * decided there and not here.
 */
namespace Korvan.Modal;

public sealed partial class ModalSimpleMenu
{
    /// <summary>
    /// The label has a fixed width of 232, so that the explanations begin at the same place on each
    /// card, however long the label is.
    /// </summary>
    private static Node Entry(string name, string glyph, string label, string explanation, Action onTap) =>
        Kit.Card(name,
                Kit.Shape("Emblem", "round_blue", Kit.Icon(glyph, 32).At(0, 2)).Size(52),
                Kit.Label("Text", label, Style.Name).Align(Anchor.MiddleLeft).Width(232),
                Kit.Line("Explanation", explanation, Style.Caption),
                Kit.Icon("right", 24))
            .AsRow(Kit.Gap * 2).Padding(16, 0, 20, 4).FlexibleWidth().FlexibleHeight().Tappable(onTap);

    [Template("Prefabs/Modal/ModalSimpleMenu")]
    private Node Layout() =>
        Kit.Window(WindowSize.Medium,
            Kit.TitleBar("メニュー"),
            Kit.Body(
                Entry("ButtonHelp", "help", "ヘルプ", "遊び方とよくある質問", TouchHelp),
                Entry("ButtonContact", "talk", "お問い合わせ", "ブラウザでフォームを開きます", TouchContact),
                Entry("ButtonModelChenge", "swap", "データ引き継ぎ", "別の端末へ、別の端末から", TouchModelChenge),
                Entry("ButtonRedownload", "refresh", "画像の再読み込み", "表示がおかしいときに", TouchButtonRedownload),
                Entry("ButtonNewUser", "flag", "はじめから遊ぶ", "いまのデータを削除します", TouchButtonNewUser)),
            Kit.CloseCorner());
}
