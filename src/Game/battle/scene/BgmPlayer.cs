/*
 * Plays the battle's music through the shared SoundBgm, with the scene manager choosing the
 * moment: the default at set-up and on a continue, the closing music after the verdict. It keeps
 * no state of its own.
 */
namespace Korvan.AppBattle;

/// <summary>Chooses the battle's music.</summary>
public sealed class BgmPlayer
{
    /// <summary>The music file that takes over when a boss enters the field.</summary>
    public const string BossMusic = "tesvara_BGM_007";
    private const float StartJingleSeconds = 4.5f;
    private const float EndJingleSeconds = 7;

    private static Sound.SoundBgm Music => SoundManager.Instance.SoundBgm;

    public void PlayDefault(bool withJingle)
    {
        if (withJingle)
        {
            SoundManager.PlaySe(SoundManager.SE.BattleStart);
        }

        var delay = withJingle ? StartJingleSeconds : 0;
        // The normal battle music steps in when there is no stage, when its music name is missing
        // or empty, or when PlayBgm returns false for it.
        if (BattleDataController.Instance.Stage?.BattleBgmName is not { Length: > 0 } stageMusic || !Music.PlayBgm(stageMusic, delay))
        {
            Music.PlayBgm(SoundManager.BGM.BattleNormal, delay);
        }
    }

    public void PlayBoss() => Music.PlayBgm(BossMusic);

    public void PlayEnd(bool isWin)
    {
        // The battle music is cut first so that the jingle sounds alone; the map music is asked
        // for with a delay of 7 seconds.
        Stop();
        SoundManager.PlaySe(isWin ? SoundManager.SE.BattleWin : SoundManager.SE.BattleLose);
        Music.PlayBgm(SoundManager.BGM.Map, EndJingleSeconds);
    }

    public void Stop() => Music.StopBgm();
}
