/*
 * Draws one unit as a framed portrait with a walking figure, and keeps it in step with the home
 * slot. Show is the way in for a change of unit: it starts the sprite loads and a one-second
 * timer, whose ticks reach SwitchSprite and do nothing until _isLoaded is set. After the start, a
 * unit picked in the list is only written to HomeUnit.Slot1, and the subscription made in OnStart
 * turns that change into a call of Show. The picker and its background open and close together
 * through SetPickerOpen.
 */
using Korvan.Domain.User;
using Korvan.Home;
using Korvan.Pelvro;

namespace Korvan;

using UnitList = Common.UI.UnitList;

/// <summary>Shows a unit as a large portrait with a small walking figure and, at home, lets her speak and be exchanged.</summary>
public sealed partial class HomeCharacterController : Component
{
    private Image _fullBodyImage = null!;
    private Image _zoomImage = null!;
    private Image _frameImage = null!;
    private TextureAtlasPivotAttach _pivotAttachImage = null!;
    private SpeechBubble? _bubble;
    private UnitList? _unitList;
    private Node _unitListBackground = null!;
    private bool _showOnStart;
    private int _unitId = -1;
    private int _walkSpriteNo = 1;
    private bool _isLoaded;
    private IDisposable? _disposable;

    /// <summary>Told true when the picker opens and false when it closes.</summary>
    public Action<bool>? ShowUnitListAction { get; set; }

    /// <summary>An id of 0 or less shows nobody.</summary>
    public void Show(int unitId)
    {
        // Ends the timer of the unit shown before. Without this each call would add another timer,
        // and the figure would change step several times a second.
        _disposable?.Dispose();
        _fullBodyImage.Enabled = _zoomImage.Enabled = _frameImage.Enabled = unitId > 0;
        (_unitId, _isLoaded) = (unitId, false);
        _bubble?.Hide();
        if (unitId > 0)
        {
            AsyncSpriteLoadHelper.AsyncGetFrameSprite(unitId, _frameImage);
            AsyncSpriteLoadHelper.AsyncGetCharaBustUpSprite(unitId, _zoomImage);
            AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(unitId, _fullBodyImage, _ =>
            {
                _isLoaded = true;
                _pivotAttachImage.OrNull()?.AttachPivot();
            });
        }

        // The timer starts at once, even for an id of 0 or less, and relies on _isLoaded to make
        // early ticks harmless.
        _disposable = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => SwitchSprite()).AddTo(this);
    }

    public void SwitchSprite()
    {
        if (_isLoaded)
        {
            _walkSpriteNo = _walkSpriteNo == 1 ? 2 : 1;
            AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(_unitId, _fullBodyImage, null, _walkSpriteNo);
            _pivotAttachImage.AttachPivot();
        }
    }

    /// <summary>Plays one of the home unit's voices and shows its words.</summary>
    public void Speak(SoundManager.HomeVoice voice)
    {
        SoundManager.Instance.SoundVoice.PlayHomeVoice(HomeUnit.Instance.Slot1, voice);
        _bubble?.Say(HomeUnit.Instance.Slot1, voice);
        // Finishes a hop that is still running before the position is read, so that quick taps do
        // not start the next hop in mid-air and leave the portrait off its place.
        _zoomImage.Node.CompleteTweens();
        _zoomImage.Node.TweenJump(_zoomImage.Node.AnchoredPosition, HopHeight, jumps: 1, seconds: 0.3f);
    }

    public void TouchChangeCharacter()
    {
        SetPickerOpen(true);
        _unitList?.ShowUnits(HomeUnit.Instance.Slot1, false);
        SoundManager.PlaySe(SoundManager.SE.OpenModal);
    }

    protected override void OnStart()
    {
        _unitList?.onClickChara.Subscribe(Choose).AddTo(this);
        _unitList?.onLongPressChara.Subscribe(unit => ModalCharaDetail.Open(new ModalCharaDetailParam(unit))).AddTo(this);
        // Skip(1) drops the value that is sent on subscribing, because the call below draws the
        // first unit. Otherwise a controller with _showOnStart unset would switch to the home unit
        // at once.
        Observable.EveryValueChanged(HomeUnit.Instance, home => home.Slot1).Skip(1).Subscribe(Show).AddTo(this);
        // Without _showOnStart this repeats the id given to an earlier Show, or hides the images
        // if _unitId is still -1.
        Show(_showOnStart ? HomeUnit.Instance.Slot1 : _unitId);
    }

    private void Choose(Chara.UnitData unit)
    {
        // The redraw comes from the subscription to this slot. Choosing the unit already there
        // changes nothing on screen, but still saves and closes the picker.
        HomeUnit.Instance.Slot1 = unit.UnitId;
        HomeUnit.SaveHomeUnit();
        SetPickerOpen(false);
    }

    private void TouchCloseUnitList()
    {
        SoundManager.PlaySe(SoundManager.SE.NoCancel);
        SetPickerOpen(false);
    }

    private void SetPickerOpen(bool open)
    {
        _unitListBackground.SetActive(open);
        ShowUnitListAction?.Invoke(open);
    }
}
