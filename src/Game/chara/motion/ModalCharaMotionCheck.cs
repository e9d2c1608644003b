/*
 * Opens the motion window for one unit and sorts out what differs between allies and enemies. Open
 * creates the window and passes everything to Init, which sets up the voice panel, switches the
 * matching side block on, fills the title and reports the gallery entry as read. The unit id is
 * kept for the stage button, which needs it later.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Domain.MasterModel;
using Korvan.Modal.StageWhereAppears;
using Korvan.Team;
using Korvan.Team.UI;

namespace Korvan.Modal;

/// <summary>Shows an ally's or an enemy's motions, with the ally's voices or with what is known of the enemy.</summary>
public sealed partial class ModalCharaMotionCheck : ModalBase
{
    private VoicePanel _voicePanel = null!;
    private Text _title = null!;
    private Text _characterVoiceActor = null!;
    private Node _enemyFacts = null!;
    private DefeatCount _defeatCount = null!;
    private RaceUIController _raceUI = null!;
    private int m_unitId;

    /// <param name="skipReadNotice">Leaves the unit's gallery entry as it is, instead of marking it read.</param>
    public static ModalCharaMotionCheck? Open(int iUnitId, bool iIsEnemy, bool skipReadNotice)
    {
        var window = OpenOnce<ModalCharaMotionCheck>();
        // OpenOnce can give null, and then nothing is set up and no read notice is sent.
        window?.Init(iUnitId, iIsEnemy, skipReadNotice);
        return window;
    }

    public override void Close()
    {
        // Stops a voice that was started from one of the cells and may still be playing.
        SoundManager.Instance.SoundVoice.StopAll();
        base.Close();
    }

    private void Init(int unitId, bool isEnemy, bool skipReadNotice)
    {
        // Set before ShowEnemy, which takes the id from this field.
        m_unitId = unitId;
        _voicePanel.Init(unitId, isEnemy);
        _characterVoiceActor.Node.SetActive(!isEnemy);
        _enemyFacts.SetActive(isEnemy);
        if (isEnemy)
        {
            ShowEnemy();
        }
        else
        {
            _title.Value = Units.Get(unitId)?.Name;
            _characterVoiceActor.Value = CharaKit.VoiceLine(new CharaParameterPanelData(unitId).VoiceActorName);
        }

        if (!skipReadNotice)
        {
            // Exactly one id is filled and the other is 0: enemy 70 is sent as UnitId 0 and
            // UnitEnemyId 70.
            ApiRequest.Post(UrlDefine.Kind.GalleryRead, ("UnitId", isEnemy ? 0 : unitId), ("UnitEnemyId", isEnemy ? unitId : 0))
                .Send<GalleryApiResponse>(null);
        }
    }

    private void ShowEnemy()
    {
        // For an id without master data the title becomes null and both races are passed as 0.
        var enemy = UnitEnemies.Get(m_unitId);
        _title.Value = enemy?.Name;
        _raceUI.ApplyImageOfRace(enemy?.Race1 ?? 0, enemy?.Race2 ?? 0);
        _defeatCount.Setup(m_unitId);
    }

    private void ShowStages() => ModalStageWhereAppears.Open(SearchInfo.CreateByEnemy(m_unitId));
}
