/*
 * Turns an effect id into a path through a fixed table, loads the clip through a cache and plays
 * it on a free source of the pool. Clips are stopped by name, which is how a repeated effect cuts
 * off its earlier run. The pool's volume starts at 0, so effects are silent until UpdateVolume has
 * copied the stored value into it.
 */
namespace Korvan.Sound;

using SE = SoundManager.SE;

/// <summary>Plays sound effects and jingles. An effect never overlaps itself.</summary>
public sealed class SoundSe(AudioSourcePool audioSourcePool)
{
    /// <summary>
    /// Ids that share a file, such as BattleGoal and Skill, also stop each other, because stopping
    /// goes by clip name. An id without a row makes no sound and logs nothing.
    /// </summary>
    private static readonly Dictionary<SE, string> _seFileNamediDictionary = new()
    {
        [SE.Tap] = "Sounds/SE/tesvara_SE_001",
        [SE.YesOk] = "Sounds/SE/tesvara_SE_002",
        [SE.NoCancel] = "Sounds/SE/tesvara_SE_003",
        [SE.OpenModal] = "Sounds/SE/tesvara_SE_004",
        [SE.BattleAttack] = "Sounds/SE/tesvara_SE_009",
        [SE.BattleBroken] = "Sounds/SE/tesvara_SE_010",
        [SE.BattleGoal] = "Sounds/SE/tesvara_SE_011",
        [SE.Skill] = "Sounds/SE/tesvara_SE_011",
        [SE.Gacha1] = "Sounds/SE/tesvara_SE_017",
        [SE.Gacha2] = "Sounds/SE/tesvara_SE_018",
        [SE.Gacha3] = "Sounds/SE/tesvara_SE_019",
        [SE.GachaPop] = "Sounds/SE/tesvara_SE_020",
        [SE.GachaMulti] = "Sounds/SE/tesvara_SE_021",
        [SE.SpawnBoss] = "Sounds/SE/tesvara_SE_022",
        [SE.GachaDoor] = "Sounds/SE/tesvara_SE_023",
        [SE.PanelMissionPanelOpen] = "Sounds/SE/tesvara_SE_018",
        [SE.BattleStart] = "Sounds/BGM/tesvara_BGM_009",
        [SE.BattleWin] = "Sounds/BGM/tesvara_BGM_010",
        [SE.BattleLose] = "Sounds/BGM/tesvara_BGM_011",
        [SE.GachaGet] = "Sounds/BGM/tesvara_BGM_012",
    };

    private readonly ClipCache _audioClipDictionary = new();

    public void PlaySe(SE se)
    {
        if (audioSourcePool.GetFreeSource() is not { } source || !_seFileNamediDictionary.TryGetValue(se, out var path))
        {
            return;
        }

        if (_audioClipDictionary.Load(path) is not { } clip)
        {
            Log.Warning($"SEが存在しません FileName:{path}");
            return;
        }

        // The pool finds sources by the name of their Clip, so Clip is set below although
        // PlayOneShot is given the clip as well.
        audioSourcePool.Stop(clip.Name);
        (source.Clip, source.Loop) = (clip, false);
        source.PlayOneShot(clip);
    }

    public void StopSe(SE se)
    {
        if (_seFileNamediDictionary.TryGetValue(se, out var path))
        {
            // Relies on a clip being named after its file: "Sounds/SE/tesvara_SE_001" stops
            // "tesvara_SE_001".
            audioSourcePool.Stop(Path.GetFileName(path));
        }
    }

    public void StopAllLoopSe() => audioSourcePool.StopAll();

    public void UpdateVolume() => audioSourcePool.Volume = GlobalData.Get().localUserData.sound_se_val;

    public void RemoveAllAudioSource() => audioSourcePool.Clear();
}
