namespace Korvan.LocalServer;

/// <summary>Which rolls a player is offered, and how many of the limited ones are left.</summary>
internal static class GachaLimits
{
    public const int Unlimited = -1;

    extension(Player player)
    {
        public int RollsLeft(GachaRollRow roll) => roll.Limit == 0 ? Unlimited : Math.Max(0, roll.Limit - player.TimesRolled(roll));

        /// <summary>A gacha's buttons. A step-up has one: the step to come, or the last step once all are used up.</summary>
        public List<GachaRollRow> RollsOnOffer(int gachaShopItemId)
        {
            var rolls = player.Master.All<GachaRollRow>().Where(roll => roll.GachaShopItemId == gachaShopItemId).ToList();
            return rolls.Exists(roll => roll.Step > 0) ? [rolls.Find(roll => player.RollsLeft(roll) != 0) ?? rolls[^1]] : rolls;
        }

        public void CountRoll(GachaRollRow roll) =>
            player.State<RollCounts>().ByGachaId[roll.GachaId] = new Tally(player.TimesRolled(roll) + 1, player.Now);

        private int TimesRolled(GachaRollRow roll) =>
            player.State<RollCounts>().ByGachaId.GetValueOrDefault(roll.GachaId) is { } tally
            && Calendar.Current(roll.Cycle, player.Now).Contains(tally.LastAt)
                ? tally.Count
                : 0;
    }

    private sealed record Tally(int Count, DateTime LastAt);

    [Saved("gacha-rolls")]
    private sealed class RollCounts
    {
        public Dictionary<int, Tally> ByGachaId { get; init; } = [];
    }
}
