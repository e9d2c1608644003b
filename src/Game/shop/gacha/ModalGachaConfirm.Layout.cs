/*
 * Lays out the confirmation window with its texts blank; Show fills them for each roll. The buy
 * button is bound twice, as a button to be hidden and as a text to be relabelled, because it can
 * also lead to the shop. The notice is bound so that it can be hidden for other cost types.
 */
namespace Korvan;

public sealed partial class ModalGachaConfirm
{
    [Template("Prefabs/Modal/ModalGachaConfirm")]
    private Node Layout() =>
        Kit.Window(WindowSize.Small,
            Kit.TitleBar("ガチャ確認"),
            Kit.Body(
                Kit.Message("Description").Bind(out _descriptionText),
                Kit.Well("Cost",
                        Kit.Picture("CostImage").Size(64).Bind(out _costImage),
                        Kit.Label("CostAmount", "", Style.Number).Bind(out _costAmount))
                    .AsRow(Kit.Gap * 2).Height(88).FlexibleWidth(),
                Kit.Label("Notice", "※虹宝玉は無償のものから先に消費されます", Style.Caption).Height(32).Bind(out _notice)),
            Kit.ButtonRow(
                Kit.SecondaryButton("CancelButton", "キャンセル", Close).AnswersBackKey(),
                Kit.PrimaryButton("BuyButton", "", OnTapYesButton).Bind(out _buyButton).Bind(out _buyButtonText)),
            Kit.CloseCorner());
}
