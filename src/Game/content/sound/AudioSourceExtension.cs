/*
 * Iterator routines that do nothing until stepped: one waits out a source's playback before its
 * callback, the other enables a component after a delay.
 */
namespace Korvan;

/// <summary>Routines that wait on an audio source.</summary>
public static class AudioSourceExtension
{
    public delegate void FunctionType();

    public static IEnumerator IsFinish(this AudioSource self, FunctionType iCallBack)
    {
        yield return Wait.While(() => self.IsPlaying);
        iCallBack();
    }

    public static IEnumerator PlayDelayedExtend(this Component self, float iDelay)
    {
        yield return Wait.Seconds(iDelay);
        self.Enabled = true;
        yield return null;
    }
}
