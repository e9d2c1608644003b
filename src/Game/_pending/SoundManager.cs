/*
 * Each PlaySe call adds one to a shared counter, whichever effect is asked for.
 */
namespace Korvan;

public sealed class SoundManager : Component
{
    public enum SE { Tap, YesOk, NoCancel, OpenModal }

    public static int EffectsPlayed { get; private set; }

    public static void PlaySe(SE iSeId) => EffectsPlayed++;
}
