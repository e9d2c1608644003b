/*
 * Resolves a unit or a kind of voice to a file name through the master tables, then plays that
 * clip from the device or downloads its bundle first. The play methods end in PlayVoice, which
 * tries PlayFromDevice and, if the clip is absent, gives Download a second try as its callback. A
 * missing name becomes an empty VoiceFile, which PlayVoice ignores and Download reports as failed.
 * Failed lookups are logged through Check and are not thrown.
 */
using Korvan.Domain.MasterModel;

namespace Korvan.Sound;

using Units = Domain.MasterModel.Units;

/// <summary>Plays the voices that the master tables name, downloading those that the device does not have yet.</summary>
public sealed class SoundVoice(AudioSourcePool audioSourcePool)
{
    private readonly ClipCache _audioClipDictionary = new();

    private static float StoredVolume => GlobalData.Get().localUserData.sound_voice_val;

    /// <summary>A voice that is sounding already is not restarted.</summary>
    public void PlayVoice(VoiceFile voiceFile)
    {
        // PlayFromDevice is also true for a voice that is sounding already, so that case starts no
        // download.
        if (voiceFile.FileName != "" && !PlayFromDevice(voiceFile))
        {
            // The voice sounds whenever the download ends, which may be well after this call has
            // returned; on failure only a warning is logged.
            Download(voiceFile, () => PlayFromDevice(voiceFile));
        }
    }

    /// <summary>Plays one of the kind's voices, chosen by weight, and gives its path.</summary>
    public string PlaySystemVoice(SoundManager.SystemVoice iPattern)
    {
        var table = VoiceSystemSettings.GetInstance();
        var rows = iPattern == SoundManager.SystemVoice.TitleCall ? table.GetTitleCallList() : table.GetByVoiceType(iPattern);
        var total = rows.Sum(row => row.ChoiceWeight);
        // When the weights add up to 0 the draw is skipped, and the first row of weight 0 is taken
        // below.
        var left = total > 0 ? Rng.Range(0, total) : 0;
        // Subtracts the weights in row order and takes the first row that brings the rest to 0 or
        // less. With weights 30 and 70 and a draw of 45, the first leaves 15 and the second -55,
        // so the second row is chosen. Without rows the name is empty and nothing plays.
        var voice = new VoiceFile(rows.Find(row => (left -= row.ChoiceWeight) <= 0)?.FileName);
        PlayVoice(voice);
        return voice.Path;
    }

    public void PlayBattleVoice(int iUnitId, SoundManager.BattleVoice iPattern)
    {
        // Ids above the enemy threshold skip the unit checks, so they are not rejected or warned
        // about for lacking a unit row.
        if (iUnitId > Units.EnemyThreshold || IsKnownUnit(iUnitId))
        {
            PlayVoice(new VoiceFile(GetBattleVoiceFileName(iUnitId, iPattern)));
        }
    }

    public void PlayHomeVoice(int iUnitId, SoundManager.HomeVoice iPattern) =>
        PlayUnitVoice(iUnitId, VoiceHomeSettings.GetInstance().GetUnitVoice(iUnitId)?.GetByType(iPattern));

    public void PlayLevelUpVoice(int iUnitId) =>
        PlayUnitVoice(iUnitId, VoiceLevelUpSettings.GetInstance().GetUnitVoice(iUnitId)?.VoiceFileName);

    public void PlayOverLimitVoice(int iUnitId) =>
        PlayUnitVoice(iUnitId, VoiceOverLimitSettings.GetInstance().GetUnitVoice(iUnitId)?.VoiceFileName);

    /// <summary>Gives the voice's path, or "" when the unit has none.</summary>
    public string PlayGachaVoice(int iUnitId) => PlayUnitVoice(iUnitId, GachaVoiceFileName(iUnitId));

    /// <summary>
    /// Null when the unit has no row, the row has no such voice, or the file name is empty; of
    /// these, only the empty name is logged here.
    /// </summary>
    public string? GetBattleVoiceFileName(int iUnitId, SoundManager.BattleVoice iPattern) =>
        VoiceBattleSettings.GetInstance().GetUnitVoice(iUnitId)?.GetByType(iPattern) is { } fileName && IsFileSet(iUnitId, fileName)
            ? fileName
            : null;

    /// <summary>
    /// A null name turns into an empty VoiceFile, so failedAction runs at once.
    /// </summary>
    public void DownloadBattleVoice(int iUnitId, SoundManager.BattleVoice iPattern, Action? downloadedAction, Action? failedAction) =>
        Download(new VoiceFile(GetBattleVoiceFileName(iUnitId, iPattern)), downloadedAction, failedAction);

    public void DownloadGachaVoice(int iUnitId, Action? iDownloadedAction, Action? iFailedAction) =>
        Download(new VoiceFile(GachaVoiceFileName(iUnitId)), iDownloadedAction, iFailedAction);

    /// <summary>Makes the voice available on the device, then runs one of the actions: at once, when there is nothing to fetch.</summary>
    public void Download(VoiceFile voiceFile, Action? downloadedAction, Action? failedAction = null)
    {
        if (voiceFile.FileName == "")
        {
            Finish(false);
        }
        else if (SoundManager.LoadAudioClip(voiceFile.Path) != null)
        {
            Finish(true);
        }
        else
        {
            AssetManager.AsyncLoadBundle(voiceFile.Path, Finish);
        }

        // Shared end of the three branches, so one outcome runs one action. The action comes first
        // and the warning for a failure after it.
        void Finish(bool succeeded)
        {
            (succeeded ? downloadedAction : failedAction)?.Invoke();
            Check(succeeded, $"Voiceが存在しません FileName:{voiceFile.Path}");
        }
    }

    public void Stop(string clipName) => audioSourcePool.Stop(clipName);

    public void StopAll() => audioSourcePool.StopAll();

    public void UpdateVolume() => audioSourcePool.Volume = StoredVolume;

    public void RemoveAllAudioSource() => audioSourcePool.Clear();

    private static string? GachaVoiceFileName(int unitId) => VoiceGachaSettings.GetInstance().GetUnitVoice(unitId)?.VoiceFileName;

    private static bool IsKnownUnit(int unitId) =>
        Check(unitId > Domain.User.Unit.EmptyUnitId, $"ユニットを所持していません[{unitId}]")
        && Check(Units.Get(unitId) != null, $"ユニットマスタに設定されていません[{unitId}]");

    /// <summary>
    /// Null passes this test; callers rule it out beforehand.
    /// </summary>
    private static bool IsFileSet(int unitId, string? fileName) => Check(fileName != "", $"ファイルが設定されていません[{unitId}]");

    /// <summary>
    /// Hands the condition back so that checks can be chained with &amp;&amp; or ||. The chain
    /// stops at the first failure, so only that one is logged.
    /// </summary>
    private static bool Check(bool holds, string warning)
    {
        if (!holds)
        {
            Log.Warning(warning);
        }

        return holds;
    }

    /// <param name="fileName">Null when the voice table has no row for the unit.</param>
    private string PlayUnitVoice(int unitId, string? fileName)
    {
        if (!IsKnownUnit(unitId) || !Check(fileName != null, $"ボイスマスタに設定されていません[{unitId}]") || !IsFileSet(unitId, fileName))
        {
            return "";
        }

        var voice = new VoiceFile(fileName);
        PlayVoice(voice);
        return voice.Path;
    }

    /// <summary>
    /// True means that the clip is on the device, not that a sound was started. PlayVoice downloads
    /// only on false.
    /// </summary>
    private bool PlayFromDevice(VoiceFile voiceFile)
    {
        if (_audioClipDictionary.Load(voiceFile.Path) is not { } clip)
        {
            return false;
        }

        // Only the same clip is kept from overlapping itself; different voices may sound together.
        if (!audioSourcePool.IsPlaying(clip.Name) && audioSourcePool.GetFreeSource() is { } source)
        {
            (source.Clip, source.Volume) = (clip, StoredVolume);
            source.Play();
        }

        return true;
    }
}
