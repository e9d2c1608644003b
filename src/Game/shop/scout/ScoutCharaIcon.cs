/*
 * Draws one unit in the scout grid and passes taps to the action supplied by the list. Layout
 * builds the cell once, and SetData fills it for a unit and may be called again for another.
 */
using Korvan.Chara;
using Korvan.Common.UI;

namespace Korvan.Scout;

/// <summary>A cell of the scout list. A unit that the player does not own yet is drawn grey.</summary>
public sealed class ScoutCharaIcon : Component
{
    private CharaIcon charaIcon = null!;
    private Image colorImage = null!;
    private Text catchphraseText = null!;
    private Text nameText = null!;
    private Node notOwnedTag = null!;
    private Action? onClick;

    public void SetData(IFilterUnit unit, Action onClick)
    {
        // The icon needs a unit record, so one is made from master data at level 1 without over
        // limit; it does not reflect the player's own copy.
        var record = new UnitData(unit.Master, iLevel: 1, iMaxLevel: 1, iOverLimit: 0);
        this.onClick = onClick;
        charaIcon.SetData(record, iShowDetail: false);
        (catchphraseText.Value, nameText.Value) = (record.Catchphrase, record.Name);
        UpdateIconColor(unit);
    }

    private void UpdateIconColor(IFilterUnit unit)
    {
        var isOwned = unit.HaveType == HaveTypeCode.入手済み;
        colorImage.Color = isOwned ? Color.White : Color.Grey(0.5f);
        notOwnedTag.SetActive(!isOwned);
    }

    private Node Layout()
    {
        var cell = Kit.Card("ScoutCharaIcon",
            Kit.UnitIcon("Icon", 120,
                Kit.Tag("NotOwned", "未入手", Palette.Blue).CenteredOn(Anchor.UpperRight, -12, -10).Bind(out notOwnedTag))
                .Bind(out charaIcon),
            Kit.Label("Catchphrase", "", Style.Caption).Bind(out catchphraseText),
            Kit.Label("Name", "", Style.Name).Bind(out nameText),
            CharaKit.TouchCover());
        // The portrait is made inside the icon, so it is looked up by its path there; renaming
        // those nodes breaks the tinting.
        colorImage = charaIcon.Node.Child("Art/Portrait")!.Require<Image>();
        return cell.AsColumn().Tappable(() => onClick?.Invoke());
    }
}
