/*
 * Lays out two cards side by side, one for issuing credentials on the device that gives up the
 * data and one for entering them on the device that receives it. Either button goes through GoOn,
 * which opens the next window and closes this one.
 */
namespace Korvan;

public sealed partial class ModalModelChengeSelect
{
    /// <summary>
    /// The picture name also completes the sprite path, so "take_over_to" needs a sprite at
    /// ui/title/take_over_to.
    /// </summary>
    private static Node Way(string picture, string heading, string explanation, Node button) =>
        Kit.Card(picture,
                Kit.Label("Heading", heading, Style.Name),
                Kit.Picture("Picture", Kit.BuiltInSprite($"ui/title/{picture}")),
                Kit.Message("Text", explanation).FontSize(18),
                button.Size(280, 64))
            .AsColumn(Kit.Gap).Padding(20).FlexibleWidth().FlexibleHeight();

    [Template("Prefabs/Modal/ModalModelChengeSelect")]
    private Node Layout() =>
        Kit.Window(WindowSize.Medium,
            Kit.TitleBar("データ引き継ぎ"),
            Kit.Body(
                Ui.Row("Ways", Kit.Gap * 2,
                    Way("take_over_from", "引き継ぎ元の端末", "このデータを別の端末へ移すための\nIDとパスワードを発行します。",
                        Kit.SecondaryButton("ButtonIssue", "パスワードを発行", TapModelChangeButtonPre)),
                    Way("take_over_to", "引き継ぎ先の端末", "発行したIDとパスワードを入力して\nこの端末にデータを移します。",
                        Kit.SecondaryButton("ButtonTakeOver", "データを引き継ぐ", TapModelChangeButton))).FlexibleWidth().FlexibleHeight()),
            Kit.CloseCorner());
}
