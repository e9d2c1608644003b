namespace Korvan.LocalServer;

/// <summary>The player's own profile with its figures, and the choice of title.</summary>
internal static class OwnProfileFeature
{
    extension(Player player)
    {
        /// <summary>The answer to every request that reads or changes the player's own profile.</summary>
        public object ProfileAnswer() => new
        {
            User = player.Payload(UserPart.Profile | UserPart.HomeUnit | UserPart.Titles),
            ProfileSummary = player.ProfileSummary(),
        };

        /// <summary>The figures, support unit and title that anyone may see.</summary>
        public object ProfileSummary() => new
        {
            UnitSummary = new
            {
                CompletePercentage = 100 * player.Units.All.Count / player.Master.All<UnitRow>().Count,
                player.Units.All.Count,
            },
            player.FriendId,
            UnitLevelSum = player.Units.LevelSum,
            PlayStartDate = player.Account.CreatedAt,
            LoginSum = player.Account.LoginDays,
            SupportUnit = DescribeUnit(player, player.Units.Get(player.Profile.SupportUnitId)),
            Title = player.WornTitle,
        };
    }

    public static void Register(GameSetup game)
    {
        game.Get("User/Profile", call => call.Player.ProfileAnswer());
        game.Post("User/Profile/SetTitle", SetTitle);
    }

    private static object SetTitle(Call call)
    {
        var titleId = call.Form.Int("TitleId");
        Refusal.Unless(call.Player.Holdings.Of(RewardKind.Title).ContainsKey(titleId), ErrorCode.InvalidRequest, "その称号は持っていません。");
        call.Player.Profile.TitleId = titleId;
        return call.Player.ProfileAnswer();
    }

    private static object DescribeUnit(Player player, OwnedUnit unit)
    {
        var row = player.Master.Unit(unit.UnitId);
        return new
        {
            UserId = player.Id,
            unit.UnitId,
            unit.TotalExp,
            unit.Level,
            unit.OverLimit,
            unit.CreatedAt,
            row.Name,
            row.UnitCatchphrase,
            row.BattleStyle,
            row.Rare,
            ActiveSkill = SkillIn(0),
            PassiveSkill1 = SkillIn(1),
            PassiveSkill2 = SkillIn(2),
            PassiveSkill3 = SkillIn(3),
        };

        object? SkillIn(int slot) => unit.SkillIn(slot) is { } skill
            ? new { skill.SkillId, player.Master.Skill(skill).Name, skill.Level, IsReleaseSkill = skill.IsReleased }
            : null;
    }
}
