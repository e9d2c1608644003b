namespace Korvan.LocalServer;

/// <summary>Gives a new player their first unit and reports units and skills in the user payload.</summary>
internal static class UnitFeature
{
    public const int FirstUnitId = 101001;

    public static void Register(GameSetup game)
    {
        game.On<AccountCreated>((player, _) => player.AddUnit(FirstUnitId));
        game.Provide(UserPart.Units, player =>
            player.Units.All.ConvertAll(unit => new { unit.UnitId, unit.TotalExp, unit.Level, unit.OverLimit, unit.CreatedAt }));
        game.Provide(UserPart.UnitActiveSkills, player => Skills(player, passive: false));
        game.Provide(UserPart.UnitPassiveSkills, player => Skills(player, passive: true));
    }

    /// <summary>A skill record with every key that any answer's version of it has; the client ignores those it does not need.</summary>
    public static object Describe(this Player player, OwnedUnit unit, OwnedSkill skill)
    {
        var mission = player.Master.ReleaseMission(skill);
        return new
        {
            UserId = player.Id,
            unit.UnitId,
            skill.SkillId,
            SkillRank = skill.Rank,
            SkillLevel = skill.Level,
            SkillMissionId = mission.Id,
            skill.Progress,
            skill.Goal,
            Status = skill.IsReleased ? 1 : 0,
            IsReleaseSkill = skill.IsReleased,
            ReleaseMissionMessage = mission.Message,
        };
    }

    /// <summary>A unit's skill records, under the keys of their slots.</summary>
    public static Dictionary<string, object> DescribeSkills(this Player player, OwnedUnit unit) =>
        unit.Skills.ToDictionary(
            skill => skill.IsPassive ? $"PassiveSkill{skill.Slot}" : "ActiveSkill",
            skill => player.Describe(unit, skill));

    /// <summary>A unit's record with its skill records inside it.</summary>
    public static object DescribeInFull(this Player player, OwnedUnit unit)
    {
        var record = player.DescribeSkills(unit);
        (record["UnitId"], record["CreatedAt"]) = (unit.UnitId, unit.CreatedAt);
        (record["TotalExp"], record["Level"], record["OverLimit"]) = (unit.TotalExp, unit.Level, unit.OverLimit);
        return record;
    }

    private static List<object> Skills(Player player, bool passive) =>
    [
        .. from unit in player.Units.All
           from skill in unit.Skills
           where skill.IsPassive == passive
           select player.Describe(unit, skill),
    ];
}
