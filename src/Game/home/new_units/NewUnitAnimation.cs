/*
 * Plays a list of units through one clip, moving an index along the list. SetUp must supply at
 * least one unit before PlayNewUnitAnimation starts from the opening. At the end of each passage
 * the clip calls ViewUpdate, which either shows the next unit and seeks back to RESTART_TIME, or
 * lets the clip run out so that the node is hidden.
 */
using Korvan.Chara.UI;
using Korvan.Domain.MasterModel;

namespace Korvan;

/// <summary>The full-screen presentation of newly released units: an opening, then the same passage once for each unit.</summary>
public sealed partial class NewUnitAnimation : Component
{
    private const float RESTART_TIME = 3.5f;
    private const float SKIP_TIME = 8.58f;
    /// <summary>
    /// The layout gives its tracks these two names and SetEffectsOn looks them up; a track missing
    /// under its name would end in a null reference.
    /// </summary>
    private const string StarTrackName = "BustUp_StarParticle";
    private const string EventTrackName = "NewUnit_EventTrack";

    private Node _transitionFlash = null!;
    private ParticleEmitter _starParticle = null!;
    private Image _unitBustUpImage = null!;
    private Node _newUnitLogo = null!;
    private Text _unitNameText = null!;
    private Node _skipButton = null!;
    private Director _playDirector = null!;
    private MotionPreview _motionPreview = null!;
    private IReadOnlyList<Units.Data> _units = [];
    /// <summary>
    /// A position in _units, not a unit's id.
    /// </summary>
    private int _nowUnitIdArray;

    /// <summary>Runs each time the presentation leaves a unit.</summary>
    public Action? NextUnitAction { get; set; }

    private Units.Data Shown => _units[_nowUnitIdArray];

    // By position: the same unit may be listed twice.
    private bool IsLastUnit => _nowUnitIdArray == _units.Count - 1;

    public void SetUp(IReadOnlyList<Units.Data> iUnits) => (_units, _nowUnitIdArray) = (iUnits, 0);

    public void PlayNewUnitAnimation()
    {
        Node.SetActive(true);
        ShowUnit();
        _motionPreview.ShowAttack(Shown.UnitId);
        _playDirector.Seek(0);
        _playDirector.Play();
    }

    /// <summary>
    /// Jumps over the rest of this unit only. ViewUpdate follows shortly after, and for a next unit
    /// ShowUnit turns the effects on again.
    /// </summary>
    public void OnClickSkip()
    {
        SetEffectsOn(false);
        _playDirector.Seek(SKIP_TIME);
    }

    protected override void OnCreated()
    {
        // Handlers run in the order they are added, so NextUnitAction runs for the last unit
        // before the node is hidden. With three units, ViewUpdate calls it twice and the stop
        // once.
        _playDirector.Stopped += NextUnit;
        _playDirector.Stopped += Close;
    }

    private void PlayStarParticle()
    {
        if (!IsLastUnit)
        {
            _starParticle.Node.SetActive(true);
            _starParticle.Play();
        }
    }

    private void ViewUnitMotionUpdate()
    {
        // A tap later than SKIP_TIME would send the clip backwards, so the button goes shortly
        // before. The flash stays only if another unit follows; the last one simply fades out.
        _skipButton.SetActive(false);
        _transitionFlash.Children.ForEach(flash => flash.SetActive(!IsLastUnit));
    }

    private void ViewUpdate()
    {
        if (IsLastUnit)
        {
            return;
        }

        // The index moves first, because ShowUnit and the preview read Shown.
        _nowUnitIdArray++;
        _newUnitLogo.SetActive(false);
        ShowUnit();
        _motionPreview.ViewImageUpdateAttack(Shown.UnitId);
        NextUnitAction?.Invoke();
        _playDirector.Seek(RESTART_TIME);
    }

    private void ShowUnit()
    {
        SetEffectsOn(true);
        _unitNameText.Value = $"{Shown.Name}：{Shown.UnitCatchphrase}";
        AsyncSpriteLoadHelper.AsyncGetCharaBustUpNewSprite(Shown.UnitId, _unitBustUpImage);
    }

    private void SetEffectsOn(bool isOn)
    {
        _playDirector.Clip.FindTrack(StarTrackName)!.Muted = _playDirector.Clip.FindTrack(EventTrackName)!.Muted = !isOn;
        _transitionFlash.Children.ForEach(flash => flash.SetActive(isOn));
        _skipButton.SetActive(isOn);
    }

    private void NextUnit(Director iPlayableDirector) => NextUnitAction?.Invoke();

    private void Close(Director iPlayableDirector) => Node.SetActive(false);
}
