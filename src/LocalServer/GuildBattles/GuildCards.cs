namespace Korvan.LocalServer;

/// <summary>How players and their teams appear in the answers of guild battles.</summary>
internal static class GuildCards
{
    extension(Player player)
    {
        public GuildRecord GuildRecord => player.State<GuildRecord>();

        /// <summary>Five unit ids, 0 for an empty slot.</summary>
        public int[] GuildSlots => player.GuildRecord.Slots ?? player.Teams.MainSlots();

        /// <summary>The measure by which opponents are matched.</summary>
        public int GuildLevelSum => player.GuildSlots.Sum(unitId => player.Units.Find(unitId)?.Level ?? 0);

        /// <summary>The keys that an opponent has in both lists. The team goes under the given key.</summary>
        public Dictionary<string, object> OpponentCard(Player opponent, string teamKey) => new()
        {
            ["UserId"] = player.Id,
            ["Opponent"] = opponent.Id,
            ["Nickname"] = opponent.Profile.Nickname,
            ["Comment"] = opponent.Profile.Comment,
            ["Title"] = opponent.WornTitle,
            ["SupportUnit"] = DescribeSlot(opponent, opponent.Profile.SupportUnitId),
            [teamKey] = BySlot(opponent.GuildSlots, unitId => DescribeSlot(opponent, unitId)),
        };
    }

    /// <summary>A record with the keys "Slot1" to "Slot5".</summary>
    public static Dictionary<string, T> BySlot<T>(int[] slots, Func<int, T> describe) =>
        slots.Index().ToDictionary(slot => $"Slot{slot.Index + 1}", slot => describe(slot.Item));

    private static object DescribeSlot(Player owner, int unitId)
    {
        if (owner.Units.Find(unitId) is not { } unit)
        {
            return new { UnitId = 0, Level = 0 };
        }

        return new
        {
            unit.UnitId,
            unit.Level,
            ActiveSkill = SkillIn(0),
            PassiveSkill1 = SkillIn(1),
            PassiveSkill2 = SkillIn(2),
            PassiveSkill3 = SkillIn(3),
        };

        object? SkillIn(int slot) => unit.SkillIn(slot) is { } skill ? owner.Describe(unit, skill) : null;
    }
}
