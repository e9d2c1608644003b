using Korvan.AppBattle.Units;

namespace Korvan.AppBattle.AutoMode;

/// <summary>Reserves every skill of a team as soon as it is charged, from the battle's third second on.</summary>
public sealed class AutoSkillDefault : AutoSwitch
{
    private readonly List<BattleCharaSkill> _skills;
    private bool ready;

    public AutoSkillDefault(ITeam team, Observable<Times> timeUpdater)
    {
        _skills = [.. team.Charges().Where(charge => charge.UnitData is { UnitId: not 0 })];
        timeUpdater.Subscribe(times => ready = times.ElapsedSeconds.ToInt() > 1);
    }

    public IReadOnlyList<BattleCharaSkill> Skills => _skills;

    public void Update()
    {
        if (IsAuto && ready)
        {
            _skills.ForEach(static charge => charge.SkillReservation());
        }
    }
}
