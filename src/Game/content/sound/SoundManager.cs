using Korvan.Domain.MasterModel;
using Korvan.Sound;
using Korvan.Sound.Config;

namespace Korvan;

/// <summary>The process's one audio component: the music, effect and voice players, and their volumes.</summary>
public sealed partial class SoundManager : SingletonScenelet<SoundManager>
{
    public BgmConfig bgmConfig = new();
    public SeConfig seConfig = new();

    /// <summary>Counts the effects asked for, so that a button can tell whether its handler made a sound of its own.</summary>
    public static int EffectsPlayed { get; private set; }

    public SoundBgm SoundBgm { get; private set; } = null!;

    public SoundSe SoundSe { get; private set; } = null!;

    public SoundVoice SoundVoice { get; private set; } = null!;

    private static LocalUserDataController Stored => GlobalData.Get().localUserData;

    /// <summary>The clip at a path: a built-in one, else one from a bundle on the device.</summary>
    public static AudioClip? LoadAudioClip(string fileName) =>
        Resources.Load<AudioClip>(fileName) ?? AssetManager.GetAssetFromBundle<AudioClip>(fileName, false);

    public static void PlaySe(SE iSeId)
    {
        EffectsPlayed++;
        Instance.SoundSe.PlaySe(iSeId);
    }

    /// <summary>Lets the player hear the voice volume.</summary>
    public void PlayCheckVolume() => SoundVoice.PlayVoice(new VoiceFile(VoiceSystemSettings.GetInstance().GetTitleCallList()[0].FileName));

    /// <summary>Applies the three stored volumes.</summary>
    public void SetupSoundVolume()
    {
        SetupBgmVolume(Stored.sound_bgm_val);
        SetupSeVolume(Stored.sound_se_val);
        SetupVoiceVolume(Stored.sound_voice_val);
    }

    public void SetupBgmVolume(float iVol)
    {
        Stored.sound_bgm_val = iVol;
        SoundBgm.UpdateVolume();
    }

    public void SetupSeVolume(float iVol)
    {
        Stored.sound_se_val = iVol;
        SoundSe.UpdateVolume();
    }

    public void SetupVoiceVolume(float iVol)
    {
        Stored.sound_voice_val = iVol;
        SoundVoice.UpdateVolume();
    }

    /// <summary>Silences voices and effects for a scene change. The music plays on.</summary>
    public void ClearPoolAudioClip()
    {
        SoundVoice.RemoveAllAudioSource();
        SoundSe.RemoveAllAudioSource();
    }

    protected override void OnCreated()
    {
        if (KeepOne())
        {
            var music = new AudioSourcePool(Node, bgmConfig.maxPoolCount);
            SoundBgm = new SoundBgm(music, bgmConfig.fadeOudDuration, bgmConfig.fadeOutTimeSpan);
            SoundSe = new SoundSe(new AudioSourcePool(Node, seConfig.maxPoolCount));
            SoundVoice = new SoundVoice(new AudioSourcePool(Node, int.MaxValue));
        }
    }
}
