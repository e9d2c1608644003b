/*
 * Fills the window from one unit, then swaps the full-body figure between two attack sprites once
 * a second. ShowUnit sets the texts and pictures, asks for the first sprite and starts the timer.
 * Each tick goes through SwitchSprite and ShowMotion, and OnMotionLoaded is called back when a
 * sprite is there. Call ShowUnit once per window, because each call adds a timer of its own.
 */
using Korvan.Pelvro;
using Korvan.Team;

namespace Korvan.Chara.UI;

/// <summary>A window that shows one unit in full: portrait, attack motion, figures and skills.</summary>
public abstract partial class UnitSheetWindow : ModalBase
{
    protected Image _overLimitImage = null!;

    private const int WindUpSpriteNo = 3;
    private const int StrikeSpriteNo = 4;

    private Text _charaNameText = null!;
    private Text _cvNameText = null!;
    private Text _levelText = null!;
    private Image _starImage = null!;
    private Image _fullBodyImage = null!;
    private Image _zoomImage = null!;
    private Image _frameImage = null!;
    private TextureAtlasPivotAttach _pivotAttachImage = null!;
    private StatusGroup _statusGroup = null!;
    private SkillGroup _skillGroup = null!;
    private int _attackSpriteNo = WindUpSpriteNo;
    private int _unitId;
    /// <summary>
    /// Turns true with the first loaded sprite and stays so. Until then the ticks do nothing, so
    /// the wind-up is the first pose seen.
    /// </summary>
    private bool _isLoaded;

    protected void ShowUnit(ModalCharaDetailParamBase param)
    {
        var unit = param.UnitData;
        _unitId = unit.UnitId;
        _charaNameText.Value = unit.TitleLine();
        _cvNameText.Value = CharaKit.VoiceLine(new CharaParameterPanelData(_unitId).VoiceActorName);
        _levelText.Value = Kit.LevelText(unit.Level);
        _starImage.ShowStars(unit);
        _overLimitImage.ShowOverLimit(unit.OverLimit);
        AsyncSpriteLoadHelper.AsyncGetCharaBustUpSprite(_unitId, _zoomImage);
        AsyncSpriteLoadHelper.AsyncGetFrameSprite(_unitId, _frameImage);
        _statusGroup.SetupStatus(unit);
        _skillGroup.ShowSkills(param);

        ShowMotion();
        // AddTo ends the timer together with the window. Without it the ticks would go on asking
        // for sprites for an image that is gone.
        Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => SwitchSprite()).AddTo(this);
    }

    private void SwitchSprite()
    {
        if (_isLoaded)
        {
            _attackSpriteNo = _attackSpriteNo == WindUpSpriteNo ? StrikeSpriteNo : WindUpSpriteNo;
            ShowMotion();
        }
    }

    private void ShowMotion() => AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(_unitId, _fullBodyImage, OnMotionLoaded, _attackSpriteNo);

    private void OnMotionLoaded(Sprite? sprite)
    {
        _isLoaded = true;
        // Runs after each load and not just the first, as both sprites go into the same image. A
        // load can also end after the window has closed, hence the null check.
        _pivotAttachImage.OrNull()?.AttachPivot();
    }
}
