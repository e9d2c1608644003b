/*
 * Shows one position of a team and reports taps on it with the slot itself as the value. SetData
 * is the way in: it stores the position, resolves the unit id to a unit the player owns and has
 * Show draw it. The slot only displays and reports; TeamView decides which unit goes where. The
 * status page is static and so shared by all slots.
 */
using Korvan.Chara;
using Korvan.Team.UI;

namespace Korvan.Team;

using Unit = Domain.User.Unit;

/// <summary>One slot of a team view: its unit with the main figures, or an invitation to fill it.</summary>
public sealed partial class UnitSlot : Component
{
    private readonly Subject<UnitSlot> _clicked = new();
    private readonly Subject<UnitSlot> _longPressed = new();
    private Node _emptySlot = null!;
    private TeamCharaIcon _charaIcon = null!;
    private Image _backImg = null!;
    private Image _frameImg = null!;
    private Text _levelText = null!;
    private Text _catchphraseText = null!;
    private Text _nameText = null!;
    private Text _hitPoint = null!;
    private Text _defence = null!;
    private Text _attack = null!;
    private Tolm.ButtonExtension _buttonExtension = null!;

    /// <summary>
    /// The page type is static and would outlive a reset of the game's state, so it registers its
    /// own return to Type1.
    /// </summary>
    static UnitSlot() => Statics.OnReset(() => CurrentStatusPageType = StatusPageType.Type1);

    public enum StatusPageType
    {
        None,
        Type1,
    }

    public static StatusPageType CurrentStatusPageType { get; private set; } = StatusPageType.Type1;

    /// <summary>A blank unit in an empty slot; null when the team names a unit that the player does not own.</summary>
    public Unit? Unit { get; private set; }

    public int SlotIndex { get; private set; }

    /// <summary>
    /// A unit that the player does not own leaves Unit null and reads as the empty id here. IsEmpty
    /// is then true as well, so code that has checked for a filled slot may use Unit without a null
    /// test.
    /// </summary>
    public int UnitId => Unit?.UnitId ?? Unit.EmptyUnitId;

    public bool IsEmpty => UnitId == Unit.EmptyUnitId;

    public Observable<UnitSlot> onClick => _clicked;

    public Observable<UnitSlot> onLongPress => _longPressed;

    public void SetData(int slotIndex, int unitId)
    {
        // Set before Show runs, which writes this number on the icon.
        SlotIndex = slotIndex;
        var isEmpty = unitId == Unit.EmptyUnitId;
        _emptySlot.SetActive(isEmpty);
        _frameImg.Enabled = !isEmpty;
        Unit = isEmpty ? new Unit() : Domain.User.UnitList.Instance.GetUnit(unitId);
        // Three outcomes: a unit with master data is drawn, an empty slot only shows its
        // invitation, and an id that can't be resolved is logged while the card keeps its former
        // figures.
        if (Unit?.UnitMasterData is not null)
        {
            Show(Unit);
        }
        else if (!isEmpty)
        {
            Debug.LogError($"ユニットを所持していません UnitId:{unitId}");
        }
    }

    /// <summary>
    /// An empty slot leaves the shared page as it is.
    /// </summary>
    public void ChangeStatus(StatusPageType iType) => CurrentStatusPageType = IsEmpty ? CurrentStatusPageType : iType;

    /// <summary>The record of the slot's unit; the blank record for an empty slot.</summary>
    public UnitData ToUnitData() => Unit is null ? new UnitData() : new UnitData(Unit);

    protected override void OnStart()
    {
        // The subjects pass on this slot, so a listener can read its index and unit at the time of
        // the tap.
        _buttonExtension.Clicked.Add(() => _clicked.OnNext(this));
        _buttonExtension.onLongPress.Add(() => _longPressed.OnNext(this));
    }

    private void Show(Unit unit)
    {
        var record = new UnitData(unit);
        (_levelText.Value, _catchphraseText.Value, _nameText.Value) = (Kit.LevelText(unit.Level), unit.UnitCatchphrase, unit.Name);
        _hitPoint.Value = record.MaxHp.DisplayValue.ToStringComma();
        _defence.Value = record.Defence.DisplayValue.ToStringComma();
        _attack.Value = record.Attack.ToStringComma();

        _charaIcon.charaIcon.SetData(UnitData.GetAlly(unit.UnitId), false);
        // Only the number is passed, as the icon adds the label and unit: a cost of 12 reads
        // "12pt".
        _charaIcon.ShowStatus(SortType.出撃pt, $"{record.Cost}");
        _charaIcon.SetInTeamSlotNo(SlotIndex);
        _backImg.Sprite = SpriteManager.GetCharaPoseBackFrameSprite(unit.Rare, isBig: false);
        _frameImg.Sprite = SpriteManager.GetCharaPoseFrontFrameSprite(unit.Rare, isBig: false);
    }
}
