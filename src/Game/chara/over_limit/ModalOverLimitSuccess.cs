/*
 * Fills the shared growth result layout for an over-limit step. Open creates the window and Show
 * sets the unit's icon, badge, message, portrait and voice. The badge lies over the portrait,
 * while icon and message stand in the report panel.
 */
using Korvan.Api.Response;
using Korvan.Domain.MasterModel;

namespace Korvan.Chara.OverLimit;

/// <summary>Celebrates an over-limit step. Closing it clears away every window that led here.</summary>
public sealed class ModalOverLimitSuccess : GrowthResultWindow
{
    private Common.UI.ItemIcon _itemIcon = null!;
    private Image _overLimitImage = null!;
    private Text descriptionText = null!;

    public static ModalOverLimitSuccess Open(UnitData iUnitData, UserUnitOverLimitApiResponse iResponse)
    {
        var window = Open<ModalOverLimitSuccess>();
        // Without a UnitAddResult the badge is drawn for a count of 0.
        window.Show(iUnitData, iResponse.Data.UnitAddResult?.OverLimitCount ?? 0);
        return window;
    }

    protected override void OnCloseAll() => CloseOtherWindows();

    private void Show(UnitData unit, int overLimit)
    {
        _itemIcon.Show((int)Items.ItemType.Chara, unit.UnitId, null);
        _overLimitImage.ShowOverLimit(overLimit);
        // The message states a rise of one whatever the count is; the total reached is shown only
        // by the badge.
        descriptionText.Value = $"{unit.TitleLine()}の\n限界突破数が+1されました。";
        ShowPortrait(unit.UnitId, autoPlay: true);
        SoundManager.Instance.SoundVoice.PlayOverLimitVoice(unit.UnitId);
    }

    [Template("Prefabs/Modal/ModalOverLimitSuccess")]
    private Node Layout() =>
        ResultLayout("logo_over_limit", CharaKit.OverLimitBadge(out _overLimitImage),
            Ui.Node("Unit", Kit.Rays(240).Tint(Palette.Gold), Kit.ItemIcon("ItemIcon").Bind(out _itemIcon)).Size(160),
            Kit.Message("Description").NoWrap().Bind(out descriptionText));
}
