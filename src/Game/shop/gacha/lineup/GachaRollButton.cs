/*
 * Presents one setting as a button and passes that same setting back when it is tapped. Setup is
 * meant to run once per instance, since it adds a click handler; the info panel creates new
 * buttons for each gacha. The remaining count drives both the tag and whether the button reacts.
 */
using Korvan.Domain.Purchasing;
using static Korvan.Api.Response.GachaApiResponse;

namespace Korvan;

/// <summary>One way to roll a gacha, with its price and the rolls that are left.</summary>
public sealed class GachaRollButton : Component
{
    private Button _rollButton = null!;
    private Text _rollText = null!;
    private Text _costText = null!;
    private Image _costImage = null!;
    private Text _limitCount = null!;
    private Node _limitCountParent = null!;

    public void Setup(GachaApiResponseGachaSetting iGachaInfo, Action<GachaApiResponseGachaSetting> iAction, bool isMainAction)
    {
        Node.Name = $"RollButton{iGachaInfo.GachaId}";
        // Only a positive count shows the tag, while only 0 disables the button. So 3 shows 残り3回,
        // 0 shows a dead button without a tag, and a negative count leaves it usable with no limit
        // shown.
        _limitCountParent.SetActive(iGachaInfo.RemainingRollCount > 0);
        _limitCount.Value = $"残り{iGachaInfo.RemainingRollCount}回";
        _rollButton.SetTone(isMainAction ? Tone.Rose : Tone.Blue);
        _rollButton.Interactable = iGachaInfo.RemainingRollCount != 0;
        _rollButton.Clicked.Add(() => iAction(iGachaInfo));
        _rollText.Value = iGachaInfo.OutPerRollLabel;

        var costType = (CostType)iGachaInfo.CostType;
        _costText.Value = costType == CostType.Free ? "無料 " : $"{iGachaInfo.CostAmount:N0}";
        UpdateCostImage(costType);
    }

    private void UpdateCostImage(CostType costType)
    {
        // Hides the icon's sized frame rather than just the picture, so that no gap of 26 stays
        // beside the word for free.
        _costImage.Node.Parent!.SetActive(costType != CostType.Free);
        // Both gem types share one icon; only tickets have their own. A free roll takes the gem
        // icon too, but its frame is hidden.
        var (atlas, name) = costType == CostType.GachaTicket
            ? (SpriteManager.Atlas.Item, "gachaticket_icon_xxx")
            : (SpriteManager.Atlas.Common, "common_header_icon_01");
        AsyncSpriteLoader.AsyncGetSprite(atlas, name, "", _costImage, SetIsSetNativeSize: true);
    }

    /// <summary>
    /// The label is docked to the top to clear the lower part for the price well. The tag is bound
    /// twice, as a node to hide and as a text to fill.
    /// </summary>
    private Node Layout() =>
        Kit.Button("RollButton", "", Tone.Blue, fontSize: 24).Size(248, 80).Bind(out _rollButton).Bind(out _rollText)
            .Set<Text>(label => label.Node.DockTop(32, 4, 12))
            .Containing(
                Kit.Shape("CostWell", "rounded").Tint(Palette.Shade).Size(136, 30).At(0, -12).AsRow(Kit.Gap).Containing(
                    Ui.Node("Icon", Kit.Picture("CostImage").With<FitParent>().Bind(out _costImage)).Size(26),
                    Kit.Label("CostText", "", Style.Gold).Bind(out _costText)),
                Kit.Tag("Limit", "", Palette.Orange, 88).CenteredOn(Anchor.LowerRight, -4, 28)
                    .Bind(out _limitCountParent).Bind(out _limitCount));
}
