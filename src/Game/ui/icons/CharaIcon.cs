/*
 * Fills one icon with a unit's pictures and name, or leaves just the empty frame. The two-argument
 * SetData stores the unit and then calls SetEmptyData or the parameterless SetData, both open to
 * subclasses, and ShowUnit does the drawing. Taps and long presses go through a button that is put
 * on the frame when first asked for.
 */
using Korvan.Chara;

namespace Korvan.Common.UI;

using ButtonExtension = Tolm.ButtonExtension;
using Units = Domain.MasterModel.Units;

/// <summary>One unit as every screen shows it: portrait, battle style and rarity in a frame, with her details on a long press.</summary>
public partial class CharaIcon : Component
{
    protected Image _charaImage = null!;
    protected Image _typeImage = null!;
    protected Image _frameImage = null!;
    protected Image _bgImage = null!;
    protected Image _rareImage = null!;
    protected Text _attackNameText = null!;
    protected bool _showDetail;

    /// <summary>Null for an empty slot.</summary>
    public UnitData? UnitData { get; set; }

    public void SetData(UnitData? iUnitData, bool iShowDetail)
    {
        UnitData = iUnitData;
        if (iUnitData is null)
        {
            SetEmptyData();
            return;
        }

        // Stored before the call below, because the parameterless SetData takes no arguments and
        // reads UnitData and this flag.
        _showDetail = iShowDetail;
        SetData();
    }

    public virtual void SetEmptyData()
    {
        ShowObject(false);
        _charaImage.Sprite = null;
        _frameImage.Sprite = SpriteManager.GetCharaIconFrameSprite(Domain.User.Unit.EmptyUnitId);
    }

    public virtual void SetData()
    {
        ShowUnit(UnitData?.UnitId ?? Domain.User.Unit.EmptyUnitId, UnitData?.AttackName);
        if (_showDetail)
        {
            var longPress = FrameButton().onLongPress;
            // An icon can be given data many times; without this, each call would add one more
            // handler and a press would open several windows.
            longPress.RemoveAdded();
            longPress.Add(ShowDetail);
        }
    }

    /// <summary>Shows a unit from the master data alone, without a long press.</summary>
    public void SetCharaIcon(int unitId) => ShowUnit(unitId, Units.Get(unitId)?.AttackName);

    public void SetButtonAction(Action iAction)
    {
        // A button anywhere in the icon, even an inactive one, is preferred, and the frame gets
        // one only if there is none. The new action replaces those added earlier.
        var button = Node.GetInChildren<Button>(includeInactive: true) ?? FrameButton();
        button.Clicked.RemoveAdded();
        button.Clicked.Add(iAction);
        button.Interactable = true;
    }

    /// <summary>
    /// The frame is not in this list, so an empty slot still shows its frame.
    /// </summary>
    public void ShowObject(bool isShown)
    {
        foreach (var part in (ReadOnlySpan<Graphic>)[_typeImage, _charaImage, _bgImage, _attackNameText, _rareImage])
        {
            part.Node.SetActive(isShown);
        }
    }

    private void ShowUnit(int unitId, string? attackName)
    {
        ShowObject(true);
        // The portrait arrives asynchronously, so the old one is cleared first; otherwise a reused
        // icon would show the previous unit until the load ends.
        _charaImage.Sprite = null;
        AsyncSpriteLoadHelper.AsyncGetCharaIconSprite(unitId, _charaImage, isSetNativeSize: true);
        _typeImage.Sprite = SpriteManager.GetAttackTypeSprite(unitId);
        _frameImage.Sprite = SpriteManager.GetCharaIconFrameSprite(unitId);
        _bgImage.Sprite = SpriteManager.GetCharaIconBgSprite(unitId);
        _rareImage.Sprite = SpriteManager.GetCharaIconRareSprite(unitId);
        _rareImage.SetNativeSize();
        _attackNameText.Value = attackName ?? "";
    }

    // The frame has no button until one is needed, so that a tap reaches the cell around the icon.
    private ButtonExtension FrameButton()
    {
        // Long presses need a ButtonExtension, so a plain Button is replaced. It is destroyed at
        // once, not at the end of the frame, so that the two never share the node.
        if (_frameImage.Node.Get<Button>() is { } plain and not ButtonExtension)
        {
            plain.DestroyImmediate();
        }

        return _frameImage.Node.GetOrAdd<ButtonExtension>();
    }

    private void ShowDetail()
    {
        // The unit is read when the press happens, so the window shows the one set last. An empty
        // slot, or a unit without master data, opens nothing.
        if (UnitData is not null && Units.Get(UnitData.UnitId) is { } row)
        {
            ModalCharaDetail.Open(ModalCharaDetailMasterParam.AtLevelOne(row));
        }
    }
}
