namespace Korvan.LocalServer;

/// <summary>How one player sees another in a list: as friend, request, recommendation or supporter.</summary>
internal static class PlayerCards
{
    private const int PointsFromFriend = 25;
    private const int PointsFromStranger = 10;

    extension(Player player)
    {
        public FriendBook FriendBook => player.State<FriendBook>();

        public OwnedUnit SupportUnit => player.Units.Get(player.Profile.SupportUnitId);

        public bool IsFriendOf(Player other) => player.FriendBook.Friends.Contains(other.Id);

        /// <summary>What a win with the other player's support unit earns each of the two.</summary>
        public int FriendPointsFrom(Player other) => player.IsFriendOf(other) ? PointsFromFriend : PointsFromStranger;

        /// <summary>The record's "Id" is the other player's id. "IsPassing" tells the client that it may offer a friend request.</summary>
        public object CardOf(Player other) => new
        {
            other.Id,
            other.FriendId,
            other.Profile.Nickname,
            other.Profile.Comment,
            IsFriend = player.IsFriendOf(other),
            IsPassing = player.IsStrangerTo(other),
            UnitLevelSum = other.Units.LevelSum,
            LastLoginDayCount = Math.Max(0, Calendar.DayNumber(player.Now) - Calendar.DayNumber(other.LastSeenAt)),
            AcquirableFriendPoint = player.FriendPointsFrom(other),
            Unit = player.Master.DescribeLentUnit(other.SupportUnit),
            Title = other.WornTitle,
        };
    }

    public static object DescribeLentUnit(this Master master, OwnedUnit unit) => new
    {
        unit.UnitId,
        unit.Level,
        unit.OverLimit,
        ActiveSkill = DescribeSkill(master, unit.SkillIn(0)),
        PassiveSkill1 = DescribeSkill(master, unit.SkillIn(1)),
        PassiveSkill2 = DescribeSkill(master, unit.SkillIn(2)),
        PassiveSkill3 = DescribeSkill(master, unit.SkillIn(3)),
    };

    private static object? DescribeSkill(Master master, OwnedSkill? skill) => skill is null
        ? null
        : new { skill.SkillId, skill.Rank, skill.Level, IsReleaseSkill = skill.IsReleased, master.Skill(skill).Name };
}
