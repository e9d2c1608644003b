/*
 * Adds units to a player and grows them by duplicates, experience and wins. AddUnit builds a new
 * unit with its skills, or turns a duplicate into an over-limit step or prize tokens. The growth
 * methods change the unit before they raise events or run ReleaseSkills, so that handlers and
 * conditions see the new values. Advance measures one skill against its mission, for new and
 * existing units alike.
 */
namespace Korvan.LocalServer;

/// <summary>A unit arrived: as a new one, as an over-limit step, or as prize tokens once there is no step left.</summary>
internal sealed record UnitObtained(OwnedUnit Unit, bool IsNew, bool IsOverLimit, int PrizeTokens) : PlayerEvent;

internal sealed record UnitLevelled(OwnedUnit Unit, int FromLevel, int ToLevel) : PlayerEvent;

internal sealed record UnitOverLimited(OwnedUnit Unit) : PlayerEvent;

/// <summary>A locked skill met its condition.</summary>
internal sealed record SkillReleased(OwnedUnit Unit, OwnedSkill Skill) : PlayerEvent;

/// <summary>How units join and grow. Every change here also releases the skills whose conditions it meets.</summary>
internal static class UnitRules
{
    /// <summary>
    /// Indexed by Rare - 1, so Rare must lie from 1 to 4: Rare 3 gives 15 tokens.
    /// </summary>
    private static readonly int[] PrizeTokensByRarity = [1, 3, 15, 50];

    extension(Player player)
    {
        public OwnedUnits Units => player.State<OwnedUnits>();

        // UnitObtained comes last: for a duplicate, the events of the over-limit step and of the
        // skills it releases are raised before it.
        public UnitObtained AddUnit(int unitId)
        {
            var obtained = player.Units.Find(unitId) is { } owned ? player.AddDuplicate(owned) : player.AddNewUnit(unitId);
            player.Raise(obtained);
            return obtained;
        }

        /// <summary>Adds experience up to the unit's level cap and returns how much it took.</summary>
        public int AddExp(OwnedUnit unit, long exp)
        {
            var row = player.Master.Unit(unit.UnitId);
            var room = player.Master.TotalExp(row, row.MaxLevel(unit.OverLimit)) - unit.TotalExp;
            // With room for 120, an exp of 500 gives 120 and one of -5 gives 0. The cast cannot
            // overflow, since room is itself an int.
            var gained = (int)Math.Max(0, Math.Min(exp, room));
            var before = unit.Level;
            unit.TotalExp += gained;
            // Looked up from the new total, so one gain may pass several levels; a single event
            // then reports the first and the last.
            unit.Level = player.Master.LevelAt(row, unit.TotalExp);
            if (unit.Level > before)
            {
                player.Raise(new UnitLevelled(unit, before, unit.Level));
                player.ReleaseSkills(unit);
            }

            return gained;
        }

        /// <summary>Raises the level cap by one step; false when the unit has taken them all.</summary>
        public bool TryOverLimit(OwnedUnit unit)
        {
            if (unit.OverLimit >= OwnedUnit.MaxOverLimit)
            {
                return false;
            }

            unit.OverLimit++;
            player.Raise(new UnitOverLimited(unit));
            player.ReleaseSkills(unit);
            return true;
        }

        /// <summary>Counts battles won with the unit in the team.</summary>
        public void AddWins(OwnedUnit unit, int wins = 1)
        {
            unit.Wins += wins;
            player.ReleaseSkills(unit);
        }

        private UnitObtained AddNewUnit(int unitId)
        {
            var unit = new OwnedUnit { UnitId = unitId, CreatedAt = player.Now };
            foreach (var (slot, skillId, rank, _) in player.Master.SkillSlots(unitId))
            {
                // A skill starts at the first level of its rank: rank 1 at level 1, rank 3 at 2 *
                // LevelsPerRank + 1.
                var level = (OwnedSkill.LevelsPerRank * (rank - 1)) + 1;
                var skill = new OwnedSkill { Slot = slot, SkillId = skillId, Rank = rank, Level = level };
                // May release the skill at once, as when it has no condition; no SkillReleased is
                // raised for that.
                Advance(player.Master, unit, skill);
                unit.Skills.Add(skill);
            }

            player.Units.All.Add(unit);
            return new UnitObtained(unit, IsNew: true, IsOverLimit: false, PrizeTokens: 0);
        }

        private UnitObtained AddDuplicate(OwnedUnit unit)
        {
            var isOverLimit = player.TryOverLimit(unit);
            var tokens = isOverLimit ? 0 : PrizeTokensByRarity[player.Master.Unit(unit.UnitId).Rare - 1];
            player.Grant(Reward.PrizeTokens(tokens));
            return new UnitObtained(unit, IsNew: false, isOverLimit, tokens);
        }

        // Skips skills that are already released, so that none is announced twice.
        private void ReleaseSkills(OwnedUnit unit)
        {
            foreach (var skill in unit.Skills.Where(skill => !skill.IsReleased))
            {
                Advance(player.Master, unit, skill);
                if (skill.IsReleased)
                {
                    player.Raise(new SkillReleased(unit, skill));
                }
            }
        }
    }

    private static void Advance(Master master, OwnedUnit unit, OwnedSkill skill)
    {
        var mission = master.ReleaseMission(skill);
        skill.Goal = mission.Goal;
        // Progress is cut at the goal, so the equality below is enough to release: level 23 for a
        // goal of 20 counts as 20. Without a condition, the goal itself is taken as the progress.
        skill.Progress = Math.Min(mission.Goal, mission.Condition switch
        {
            SkillCondition.Level => unit.Level,
            SkillCondition.OverLimit => unit.OverLimit,
            SkillCondition.Wins => unit.Wins,
            _ => mission.Goal,
        });
        skill.IsReleased = skill.Progress == skill.Goal;
    }
}
