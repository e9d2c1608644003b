/*
 * Shows one unit's motions and voices. Init starts at the first motion, builds a cell for each
 * voice pattern and, if there are any, starts a routine that downloads the voices behind a loading
 * panel. The motion button only moves m_motionNo on and calls ShowMotion again, which loads the
 * sprite and fits it when it arrives.
 */
using Korvan.Domain.MasterModel;
using Korvan.Pelvro;
using static Korvan.SpriteManager;

namespace Korvan.Team.UI;

/// <summary>A unit's figure with a button that steps through its motions, and a button for each of its battle voices.</summary>
public sealed partial class VoicePanel : Component
{
    /// <summary>
    /// The order in which the button steps through the motions. Stand has to be first: Init begins
    /// at index 0, and only the standing frame sets the figure's scale.
    /// </summary>
    private static readonly (UnitMotion Motion, string Name)[] _UnitMotions =
    [
        (UnitMotion.Stand, "待機"),
        (UnitMotion.Walk, "移動"),
        (UnitMotion.AttackPreparation, "構え"),
        (UnitMotion.Attack, "攻撃"),
        (UnitMotion.KnockBack, "ダメージ"),
    ];

    private Image _CharaImage = null!;
    private TextureAtlasPivotAttach _pivotAttachImage = null!;
    private Text _motionNameText = null!;
    private Node _voiceCellParent = null!;
    private int m_unitId;
    private int m_motionNo;
    private bool m_isEnemy;

    public void Init(int iUnitId, bool isEnemy)
    {
        (m_unitId, m_isEnemy, m_motionNo) = (iUnitId, isEnemy, 0);
        ShowMotion();

        var voices = VoiceBattleSettings.GetInstance().GetUnitVoice(iUnitId)?.GetFileNameDic() ?? [];
        ShowVoiceCells(voices);
        if (voices.Count > 0)
        {
            // The routine empties the list that it is given, so it gets a list of its own made
            // from the keys.
            StartRoutine(DownloadVoices([.. voices.Keys]));
        }
    }

    public void OnClickChangeMotion()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        // Wraps round at the end: after index 4, (4 + 1) % 5 gives 0, the standing pose.
        m_motionNo = (m_motionNo + 1) % _UnitMotions.Length;
        ShowMotion();
    }

    private void ShowMotion()
    {
        var (motion, name) = _UnitMotions[m_motionNo];
        _motionNameText.Value = name;
        AsyncSpriteLoadHelper.AsyncGetCharaMotionSprite(m_unitId, motion, m_isEnemy, _CharaImage, sprite =>
        {
            // The sprite arrives later, when the panel may be gone, or it may be null; in both
            // cases pivot and scale are left alone.
            if (this.IsAlive() && sprite is not null)
            {
                _pivotAttachImage.AttachPivot();
                FitFigure(motion, sprite);
            }
        });
    }

    // Bosses are twice as tall as heroines. The standing frame sets the scale, so that the poses keep their proportions.
    private void FitFigure(UnitMotion motion, Sprite sprite)
    {
        if (motion == UnitMotion.Stand)
        {
            // A sprite 600 high gets 300 / 600 = 0.5; one 150 high would get 2 and is held to 1.8.
            _CharaImage.Node.Scaled(Math.Min(LargestScale, FigureHeight / sprite.Size.Y));
        }
    }

    private void ShowVoiceCells(Dictionary<SoundManager.BattleVoice, string> voices)
    {
        // Clears the cells of the unit shown before, so that Init can be called again for another
        // one.
        _voiceCellParent.DestroyChildren();
        _voiceCellParent.SetActive(voices.Count > 0);
        foreach (var (pattern, fileName) in voices)
        {
            _voiceCellParent.Containing(Ui.Part<VoiceCell>().Named($"Voice{pattern}").Bind(out VoiceCell cell));
            cell.Init(m_unitId, pattern);
            // A pattern without a file name keeps its button, but the button cannot be pressed.
            cell.SetInteractable(!string.IsNullOrEmpty(fileName));
        }
    }

    private IEnumerator DownloadVoices(List<SoundManager.BattleVoice> pending)
    {
        var connector = APIConnector.Instance;
        connector.ShowLoadingPanelForSecond();
        try
        {
            // Loops over a copy, because Settle removes from pending and could do so while the
            // loop is still running.
            foreach (var pattern in pending.ToArray())
            {
                // Serves as both callbacks, so whichever is called counts the voice as done and
                // one bad download does not hold up the wait.
                void Settle() => pending.Remove(pattern);
                SoundManager.Instance.SoundVoice.DownloadBattleVoice(m_unitId, pattern, Settle, Settle);
            }

            yield return Wait.Until(() => pending.Count == 0);
        }
        finally
        {
            // In a finally block so that the loading panel also goes away if starting a download
            // throws.
            connector.DestroyLoadingPanelForSecond();
        }
    }
}
