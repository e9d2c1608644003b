/*
 * The pool's volume is copied from the local setting, so call UpdateVolume after that setting
 * changes.
 */
namespace Korvan.Sound;

public sealed class SoundVoice(AudioSourcePool pool)
{
    public void UpdateVolume() => pool.Volume = GlobalData.Get().localUserData.sound_voice_val;

    public void RemoveAllAudioSource() => pool.Clear();
}
