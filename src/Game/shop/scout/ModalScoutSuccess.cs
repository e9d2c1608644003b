/*
 * Reports the result of a ticket exchange, which is either the unit herself or crystals given in
 * her place. The server's prize token amount alone decides which icon and text appear. Both
 * buttons first close the other windows and then this one; the present button opens the present
 * box after that.
 */
using Korvan.Api.Response;
using Korvan.Chara;
using Korvan.Common.UI;

namespace Korvan.Scout;

using ItemType = Domain.MasterModel.Items.ItemType;

/// <summary>Says what a scout ticket was exchanged for. Closing it clears away every window that led here.</summary>
public sealed class ModalScoutSuccess : ModalBase
{
    private const string TemplateName = "ModalScout/ModalScoutSuccess";

    private ItemIcon _itemIcon = null!;
    private Text descriptionText = null!;

    public static ModalScoutSuccess Open(UnitData iUnitData, ScoutTicketExchangeApiResponse iResponse)
    {
        var window = Open<ModalScoutSuccess>(TemplateName);
        window.Initialize(iUnitData, iResponse.Data.UnitAddResult.PrizeToken);
        return window;
    }

    private void Initialize(UnitData unit, int prizeTokens)
    {
        // An amount above 0 means the unit was converted, so 30 tokens show the crystal icon with
        // id 0 and the amount in the text, while 0 tokens show the unit's own icon and title line.
        var (kind, id, name) = prizeTokens > 0
            ? (ItemType.PrizeToken, 0, $"希少結晶{ItemUtility.AmountLabel(prizeTokens)}")
            : (ItemType.Chara, unit.UnitId, unit.TitleLine());
        _itemIcon.Show((int)kind, id);
        descriptionText.Value = $"{name}と交換しました。";
    }

    private void CloseAll()
    {
        CloseOtherWindows();
        Close();
    }

    private void OnClickPresent()
    {
        // Comes before opening the present box, since CloseAll would otherwise count that box
        // among the other windows and close it too.
        CloseAll();
        PresentBox.ModalPresentBox.Open();
    }

    [Template("Prefabs/Modal/" + TemplateName)]
    private Node Layout() =>
        Kit.Window(new WindowSize(784, 432),
            Kit.TitleBar("交換完了"),
            Kit.Body(
                Ui.Node("Prize",
                    Kit.Rays(320).Tint(Palette.Gold),
                    Kit.ItemIcon("ItemIcon", 144).Bind(out _itemIcon),
                    CharaKit.Sparkles(360, 140)).Size(208),
                Kit.Message("Description").Bind(out descriptionText)),
            Kit.ButtonRow(
                Kit.SecondaryButton("PresentBoxButton", "プレゼントへ", OnClickPresent),
                Kit.PrimaryButton("CloseButton", "閉じる", CloseAll).AnswersBackKey()));
}
