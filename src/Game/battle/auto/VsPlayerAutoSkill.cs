using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.AutoMode;

/// <summary>Fires a guild-battle opponent's skills. In a quest it is idle.</summary>
public sealed class VsPlayerAutoSkill : IAutoSkill
{
    public VsPlayerAutoSkill(ITeam team, Observable<float> updater, Observable<Times> timer)
    {
        var autoMode = new AutoSkillDefault(team, timer);
        autoMode.OnNext(BattleDataController.Instance.IsPvP);
        updater.Subscribe(_ => autoMode.Update());
    }

    public void SwitchMode() => throw new NotSupportedException("An opponent always plays automatically.");
}
