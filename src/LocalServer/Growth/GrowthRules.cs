/*
 * Trains units and raises the level and rank of skills. Each operation checks its cap, charges the
 * items, changes the unit or skill and finally raises an event, so handlers of the event see the
 * new values. Prices are read before the change because they depend on the present level or rank.
 * The prices of skills come from SkillCosts.
 */
namespace Korvan.LocalServer;

/// <summary>A unit was given experience items, whether or not its level rose.</summary>
internal sealed record UnitTrained(OwnedUnit Unit, int ItemsUsed) : PlayerEvent;

/// <summary>
/// Raised after the increase, so Skill.Level is the level reached.
/// </summary>
internal sealed record SkillLevelled(OwnedUnit Unit, OwnedSkill Skill) : PlayerEvent;

/// <summary>
/// Skill.Rank is already the new rank when this is raised.
/// </summary>
internal sealed record SkillRankedUp(OwnedUnit Unit, OwnedSkill Skill) : PlayerEvent;

/// <summary>How well a training went. The number picks the client's stamp.</summary>
internal enum TrainingResult
{
    Success = 1,
    GreatSuccess = 2,
    SuperSuccess = 3,
}

/// <summary>What each kind of growth costs and where it ends.</summary>
internal static class GrowthRules
{
    private const int RankUpItemId = 1;
    /// <summary>
    /// Counted from the rank of the unit's slot, not from 1: a skill whose slot has rank 2 can
    /// reach rank 5.
    /// </summary>
    private const int RanksToGain = 3;

    extension(Player player)
    {
        /// <summary>Feeds a unit experience items of its own battle style. Experience beyond the level cap is lost.</summary>
        public TrainingResult Train(OwnedUnit unit, List<(int Id, int Amount)> items)
        {
            var row = player.Master.Unit(unit.UnitId);
            Refusal.Unless(items.Count > 0, ErrorCode.NotEnoughItems, "使うアイテムを選んでください。");
            Refusal.Unless(unit.Level < row.MaxLevel(unit.OverLimit), ErrorCode.LevelAtCap, "レベルが上限に達しています。");

            // Each item is checked and charged while its experience is added up, so a later item
            // can be refused after earlier ones were charged.
            var exp = items.Sum(item => player.UseExpItem(row, item.Id, item.Amount));
            // One roll decides for the whole training, however many items are used.
            var (result, percent) = RollTraining(player.World.Random);
            // Multiplies before dividing, to lose only the last fraction: 33 experience at 150
            // percent gives 4950 / 100 = 49.
            player.AddExp(unit, exp * percent / 100);
            player.Raise(new UnitTrained(unit, items.Sum(item => item.Amount)));
            return result;
        }

        public void LevelUp(OwnedUnit unit, OwnedSkill skill)
        {
            // The cap moves with the rank, so a skill at its cap can be levelled again after a
            // rank-up.
            Refusal.Unless(skill.Level < OwnedSkill.LevelsPerRank * skill.Rank, ErrorCode.LevelAtCap, "スキルレベルが上限に達しています。");
            foreach (var price in player.Master.LevelUpCosts(unit, skill).From(skill.Level))
            {
                player.Charge(price, ErrorCode.NotEnoughItems);
            }

            skill.Level++;
            player.Raise(new SkillLevelled(unit, skill));
        }

        public void RankUp(OwnedUnit unit, OwnedSkill skill)
        {
            var highest = player.Master.SlotOf(unit, skill).Rank + RanksToGain;
            Refusal.Unless(skill.Rank < highest, ErrorCode.RankAtCap, "スキルランクが上限に達しています。");
            // The price of leaving the present rank, so it has to be read before the increment.
            var amount = player.Master.RankUpCosts(skill).From(skill.Rank);
            player.Charge(new Reward(RewardKind.SkillGrow, RankUpItemId, amount), ErrorCode.NotEnoughItems);
            skill.Rank++;
            player.Raise(new SkillRankedUp(unit, skill));
        }

        private long UseExpItem(UnitRow unit, int itemId, int amount)
        {
            // An unknown id leaves the item null. Its style then can't equal the unit's, and the
            // refusal is the same as for an item of the wrong style.
            var item = player.Master.All<ExpItemRow>().FirstOrDefault(row => row.ExpItemId == itemId);
            Refusal.Unless(item?.BattleStyle == unit.BattleStyle, ErrorCode.UnknownItem, "このキャラクターには使えないアイテムです。");
            player.Charge(new Reward(RewardKind.ExpGrow, itemId, amount), ErrorCode.NotEnoughItems);
            // An item listed with no experience still gives 1. The cast makes the product a long,
            // so large amounts don't overflow an int.
            return (long)Math.Max(item.Exp, 1) * amount;
        }
    }

    /// <summary>
    /// Of the values 0 to 99, 0 to 2 are a super success (3 percent), 3 to 14 a great one (12
    /// percent) and the other 85 a plain one.
    /// </summary>
    private static (TrainingResult Result, int ExpPercent) RollTraining(Random random) => random.Next(100) switch
    {
        < 3 => (TrainingResult.SuperSuccess, 200),
        < 15 => (TrainingResult.GreatSuccess, 150),
        _ => (TrainingResult.Success, 100),
    };
}
