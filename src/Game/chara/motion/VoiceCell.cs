/*
 * Ties one button to one voice pattern of one unit: Init stores the pair and sets the caption, and
 * each press plays that pair.
 */
using Key = Korvan.GameStrings.Key;

namespace Korvan.Team.UI;

/// <summary>A button that plays one of a unit's battle voices.</summary>
public sealed class VoiceCell : Component
{
    /// <summary>
    /// In the order of the patterns, since Init finds the caption by position.
    /// </summary>
    private static readonly Key[] _keyList =
    [
        Key.BattleVoiceText1Message, Key.BattleVoiceText2Message, Key.BattleVoiceText3Message,
        Key.BattleVoiceText4Message, Key.BattleVoiceText5Message, Key.BattleVoiceText6Message,
    ];

    private Button _voiceButton = null!;
    private Text _voiceText = null!;
    private int m_unitId;
    private SoundManager.BattleVoice m_pattern;

    public void Init(int iUnitId, SoundManager.BattleVoice iPattern)
    {
        (m_unitId, m_pattern) = (iUnitId, iPattern);
        // Patterns count from 1 and the array from 0, so pattern 3 takes index 2. A value outside
        // 1 to 6 would throw here.
        _voiceText.Value = GameStrings.GetString(_keyList[(int)iPattern - 1]);
    }

    public void PlayVoice()
    {
        // Silences the voice of an earlier press first, so that two do not overlap.
        SoundManager.Instance.SoundVoice.StopAll();
        SoundManager.Instance.SoundVoice.PlayBattleVoice(m_unitId, m_pattern);
    }

    public void SetInteractable(bool iIsEnable) => _voiceButton.Interactable = iIsEnable;

    private Node Layout() =>
        Kit.GlyphButton("VoiceCell", "sound", "", PlayVoice).Size(232, 56).Silent().Bind(out _voiceButton).Bind(out _voiceText);
}
