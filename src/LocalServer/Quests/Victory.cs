/*
 * Turns a finished battle into what the player gets and the answer that reports it. Award records
 * the clear, trains the units, draws the prizes and then hands them out, so that one list of
 * prizes feeds both the player and the answer. Draw only decides what is won, while Deliver picks
 * between an immediate grant and the present box. The clear has to be recorded before the draw,
 * which needs to know whether it was the first.
 */
namespace Korvan.LocalServer;

/// <summary>What a won or skipped battle earns: the clear, experience, rewards and friend points.</summary>
internal static class Victory
{
    /// <summary>
    /// The range of a drop roll: Next gives 0 to 9,999, so a RewardProbability of 10,000 drops on
    /// every roll, 2,500 on about a quarter of them and 0 on none.
    /// </summary>
    private const int Certain = 10_000;

    /// <summary>Hands everything out and returns the answer's "BattleResult".</summary>
    public static object Award(Player player, Sortie sortie, BattleReport report)
    {
        var stage = player.Master.Stage(sortie.EventId, sortie.StageId);
        var isFirstClear = player.RecordClear(stage, report.Seconds).IsFirst;
        var exp = Raise(stage.ClearExp, report.ExpUpPercent);
        var team = sortie.Slots.Index().ToDictionary(slot => $"Slot{slot.Index + 1}", slot => Train(player, slot.Item, exp));

        var isDoubled = sortie.Boosts.Contains(ItemId.DoubleReward);
        // Goes through the bonus rows, not the slots, so a unit counts once per row however many
        // slots hold it; rows of 20 and 30 percent add up to 50.
        var bonuses = player.Master.BonusUnits(stage.EventId).FindAll(bonus => sortie.Slots.Contains(bonus.UnitId));
        var prizes = Draw(player.World, stage, isFirstClear, isDoubled, bonuses.Sum(bonus => bonus.Percent));
        prizes.ForEach(prize => Deliver(player, stage, prize));
        // A battle without a supporter, or with one no longer found in the world, pays no friend
        // points.
        if (sortie.SupporterId is { } supporterId && player.World.Find(supporterId) is { } supporter)
        {
            player.ThankSupporter(supporter);
        }

        player.Raise(new QuestWon(stage, sortie, report));
        return new
        {
            Team = team,
            Reward = prizes.ConvertAll(prize =>
                new { PresentType = prize.Reward.Kind, PresentObjectId = prize.Reward.Id, prize.Reward.Amount, prize.IsFirst }),
            BuffStatus = new { IsStaminaInfinite = false, IsDoubleReward = isDoubled },
            TriggeredEffects = bonuses.ConvertAll(bonus => new { EffectType = EventFeature.PointBonusEffect, EffectRate = bonus.Percent }),
            AcquireExperience = exp,
        };
    }

    /// <summary>Gives the unit of one slot its experience, and describes the slot before and after.</summary>
    public static object Train(Player player, int unitId, int exp, bool isWin = true)
    {
        // An id that matches none of the player's units still gets an entry, so the team in the
        // answer keeps a key for each slot.
        if (player.Units.Find(unitId) is not { } unit)
        {
            return new { UnitId = 0 };
        }

        var (expBefore, levelBefore) = (unit.TotalExp, unit.Level);
        player.AddExp(unit, exp);
        player.AddWins(unit, isWin ? 1 : 0);
        return new { unit.UnitId, BeforeTotalExp = expBefore, unit.TotalExp, BeforeLevel = levelBefore, unit.Level, unit.OverLimit };
    }

    /// <summary>
    /// Integer division drops the fraction: 55 raised by 30 percent is 7,150 / 100, thus 71.
    /// </summary>
    private static int Raise(int amount, int percent) => amount * (100 + percent) / 100;

    /// <summary>The first-clear rewards as they are, then the drops with their boosts; drops of one good are added up.</summary>
    private static List<Prize> Draw(World world, StageRow stage, bool isFirstClear, bool isDoubled, int pointPercent)
    {
        // Without a setting row the id is null, which equals no row's lineup, so the stage gives
        // no prizes.
        var lineupId = world.Master.Find<RewardSettingRow>(row => row.StageRewardId == stage.StageRewardId)?.RewardLineupId;
        var lineup = world.Master.All<LineupRow>().Where(row => row.RewardLineupId == lineupId && row.RewardType != RewardKind.None);
        // Rolls each drop row by itself and sums the hits by good, then raises, then doubles. The
        // order matters for rounding: event points of 5 and 10 at 50 percent give 22, doubled 44,
        // where doubling first would give 45.
        return
        [
            .. from row in lineup
               where row.IsFirst && isFirstClear
               select new Prize(new Reward(row.RewardType, row.RewardId, row.RewardAmount), IsFirst: true),
            .. from row in lineup
               where !row.IsFirst && world.Random.Next(Certain) < row.RewardProbability
               group row.RewardAmount by (Kind: row.RewardType, Id: row.RewardId) into drop
               let amount = Raise(drop.Sum(), drop.Key.Kind == RewardKind.EventPoint ? pointPercent : 0)
               select new Prize(new Reward(drop.Key.Kind, drop.Key.Id, amount).Times(isDoubled ? 2 : 1), IsFirst: false),
        ];
    }

    /// <summary>The client reads only items and currencies from a battle's answer, so all else goes by way of the present box.</summary>
    private static void Deliver(Player player, StageRow stage, Prize prize)
    {
        if (prize.Reward.Kind is RewardKind.Item or RewardKind.EventPoint or RewardKind.Diamond or RewardKind.PrizeToken)
        {
            player.Grant(prize.Reward);
        }
        else
        {
            player.SendPresent(prize.Reward, $"「{stage.StageName.Replace("<br>", "")}」の{(prize.IsFirst ? "初回クリア" : "ドロップ")}報酬です。");
        }
    }

    private sealed record Prize(Reward Reward, bool IsFirst);

    [Table("StageRewardSettings")]
    private sealed record RewardSettingRow(int StageRewardId, int RewardLineupId);

    [Table("StageRewardLineups")]
    private sealed record LineupRow(
        int RewardLineupId, bool IsFirst, RewardKind RewardType, int RewardId, int RewardAmount, int RewardProbability);
}
