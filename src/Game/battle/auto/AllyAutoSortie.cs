/*
 * Ties the auto-sortie setting to an AutoSortieDefault and to the display's sleep. A watch passes
 * each change to both, time updates drive the sorties while the setting is on, and the judgement
 * or the end of the scene lets the display sleep again.
 */
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Units;
using Korvan.Platform;

namespace Korvan.AppBattle.AutoMode;

/// <summary>Sorties for the player while their switch is on, and keeps the display awake meanwhile.</summary>
public sealed class AllyAutoSortie : IAutoSortie
{
    private readonly AutoSortieDefault autoMode;

    public AllyAutoSortie(
        ITeam team,
        ISortieCost sortieCost,
        IEmergencyAlertNotifier enemyAlertNotifier,
        Observable<float> timeUpdater,
        Observable<bool> onJudged)
    {
        autoMode = new AutoSortieDefault(team, sortieCost, enemyAlertNotifier);
        FrameSignal.Watch(() => PlayModeConfig.IsAutoSortie, OnSwitched);
        timeUpdater.Where(_ => PlayModeConfig.IsAutoSortie).Subscribe(_ => autoMode.Update());
        onJudged.Subscribe(_ => End());
        Scenes.Unloaded += OnSceneLeft;
    }

    /// <summary>
    /// The assignment yields the new setting, so the display follows at once, without waiting for
    /// the watch.
    /// </summary>
    public void SwitchMode() => KeepAwake(PlayModeConfig.IsAutoSortie = !PlayModeConfig.IsAutoSortie);

    /// <summary>Lets the display sleep again.</summary>
    public void End() => KeepAwake(false);

    private static void KeepAwake(bool isAwake) => PlatformServices.Display.NeverSleeps = isAwake;

    private void OnSwitched(bool isAuto)
    {
        autoMode.OnNext(isAuto);
        KeepAwake(isAuto);
    }

    private void OnSceneLeft(Scene scene)
    {
        if (scene == Scenes.Active)
        {
            // The event belongs to Scenes, not to this object, and would otherwise keep it
            // referenced after its scene is gone.
            Scenes.Unloaded -= OnSceneLeft;
            End();
        }
    }
}
