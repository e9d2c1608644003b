/*
 * Joins the auto-skill setting to an AutoSkillDefault: a watch passes changes to its switch, and
 * updates reach it only while the setting is on.
 */
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.AutoMode;

/// <summary>Fires the player's skills while their switch is on.</summary>
public sealed class AllyAutoSkill : IAutoSkill
{
    public AllyAutoSkill(ITeam team, Observable<float> updater, Observable<Times> timer)
    {
        var autoMode = new AutoSkillDefault(team, timer);
        FrameSignal.Watch(() => PlayModeConfig.IsAutoSkill, autoMode.OnNext);
        updater.Where(_ => PlayModeConfig.IsAutoSkill).Subscribe(_ => autoMode.Update());
    }

    /// <summary>
    /// Flips the setting alone; the constructor's watch carries the change on.
    /// </summary>
    public void SwitchMode() => PlayModeConfig.IsAutoSkill = !PlayModeConfig.IsAutoSkill;
}
