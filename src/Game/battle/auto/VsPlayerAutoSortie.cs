/*
 * Reads IsPvP once, at construction, so the battle must already be chosen by then; after that each
 * tick of the updater drives the inner AutoSortieDefault, and SwitchMode throws instead of
 * toggling it.
 */
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.AutoMode;

/// <summary>Sorties for a guild-battle opponent. In a quest it is idle.</summary>
public sealed class VsPlayerAutoSortie : IAutoSortie
{
    public VsPlayerAutoSortie(ITeam team, ISortieCost sortieCost, IEmergencyAlertNotifier enemyAlertNotifier, Observable<float> timeUpdater)
    {
        var autoMode = new AutoSortieDefault(team, sortieCost, enemyAlertNotifier);
        autoMode.OnNext(BattleDataController.Instance.IsPvP);
        timeUpdater.Subscribe(_ => autoMode.Update());
    }

    public void SwitchMode() => throw new NotSupportedException("An opponent always plays automatically.");
}
