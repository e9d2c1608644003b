/*
 * Profile requests are answered in two shapes: the player's own, with all titles held, and the
 * public one for a player named by FriendId. Both take their figures from ProfileSummary, which
 * joins the player's units, account and profile with master data. Edit and SetTitle check their
 * input, write to the player's Profile state and then build the same answer as a plain read, so
 * the client gets the new state back at once.
 */
namespace Korvan.LocalServer;

/// <summary>Shows a profile with its figures, and lets its owner change the nickname, the comment and the title.</summary>
internal static class OwnProfileFeature
{
    /// <summary>
    /// The completion percentage multiplies before it divides, because whole-number division would
    /// otherwise give 0 until the collection is complete: 7 of 30 units give 700 / 30 = 23.
    /// </summary>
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
        // The mere presence of FriendId chooses the public shape, even if it names the player who
        // asks.
        game.Get("User/Profile", call => call.Form.Has("FriendId") ? PublicAnswer(call.NamedPlayer()) : call.Player.ProfileAnswer());
        game.Post("User/Profile", Edit);
        game.Post("User/Profile/SetTitle", SetTitle);
    }

    /// <summary>
    /// Goes through PublicPayload and leaves out the list of titles; the title worn is still in the
    /// summary.
    /// </summary>
    private static object PublicAnswer(Player other) =>
        new { User = other.PublicPayload(UserPart.Profile | UserPart.HomeUnit), ProfileSummary = other.ProfileSummary() };

    private static object Edit(Call call)
    {
        var profile = call.Player.Profile;
        // Take gets the present text as well, since the form carries both texts and one left
        // unchanged is kept without being checked again.
        profile.Nickname = ProfileText.Nickname.Take(call.Form.Text("Nickname"), profile.Nickname);
        profile.Comment = ProfileText.Comment.Take(call.Form.Text("Comment"), profile.Comment);
        // Raised whenever both texts are accepted, changed or not, and before the answer is built,
        // so the answer includes what handlers of the deed change in these parts.
        call.Player.Raise(new Deed(DeedKind.ProfileEdited));
        return call.Player.ProfileAnswer();
    }

    private static object SetTitle(Call call)
    {
        var titleId = call.Form.Int("TitleId");
        // Only a title among the player's holdings may be worn; the check stands before the write,
        // so a refusal leaves the old title on.
        Refusal.Unless(call.Player.Holdings.Of(RewardKind.Title).ContainsKey(titleId), ErrorCode.InvalidRequest, "その称号は持っていません。");
        call.Player.Profile.TitleId = titleId;
        return call.Player.ProfileAnswer();
    }

    /// <summary>
    /// Level, experience and skills come from the owned unit, while name, style and rarity come
    /// from its master row.
    /// </summary>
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

        // Slot 0 is the active skill and 1 to 3 are the passive ones. An empty slot gives null, so
        // the field is still part of the answer.
        object? SkillIn(int slot) => unit.SkillIn(slot) is { } skill
            ? new { skill.SkillId, player.Master.Skill(skill).Name, skill.Level, IsReleaseSkill = skill.IsReleased }
            : null;
    }
}
