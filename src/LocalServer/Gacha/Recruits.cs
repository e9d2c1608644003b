namespace Korvan.LocalServer;

/// <summary>What the gacha and the scout tickets have in common: adding a unit, and telling the client about it.</summary>
internal static class Recruits
{
    extension(Player player)
    {
        /// <summary>Adds the unit and describes what came of it, as things stand at this moment.</summary>
        public object Recruit(int unitId)
        {
            var (unit, _, isOverLimit, tokens) = player.AddUnit(unitId);
            return new { unit.UnitId, OverLimitCount = unit.OverLimit, IsOverLimit = isOverLimit, PrizeToken = tokens };
        }

        /// <summary>
        /// The user record in which each unit carries its own skills. A new unit raises the stamina maximum, which the answer carries in
        /// its <see cref="UserPart.UserAttribute"/>.
        /// </summary>
        public Dictionary<string, object?> PayloadWithSkilledUnits(UserPart parts)
        {
            var user = player.Payload(parts);
            user[nameof(UserPart.Units)] = player.Units.All.ConvertAll(player.DescribeInFull);
            return user;
        }
    }
}
