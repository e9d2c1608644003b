/*
 * Turns the growth requests of the client into calls on the player's growth rules, and answers
 * with the state that results. Each handler finds the unit and lets the rules check, charge and
 * change it; only then does it build the payload, so that the answer shows the new values. Growth
 * can release skills along the way, and UnlockedSkills reports them from the events raised.
 */
namespace Korvan.LocalServer;

/// <summary>A unit's detail and its four kinds of growth: level, skill level, skill rank and level cap.</summary>
internal static class GrowthFeature
{
    public static void Register(GameSetup game)
    {
        game.Post("Unit/Detail", Detail);
        game.Post("Grow/UnitTraining", Train);
        // The four skill endpoints share GrowSkill and differ only in the kind of skill that they
        // look for and in the step, LevelUp or RankUp, that they hand over.
        game.Post("Grow/ActiveSkillLevelUp", call => GrowSkill(call, isPassive: false, call.Player.LevelUp));
        game.Post("Grow/PassiveSkillLevelUp", call => GrowSkill(call, isPassive: true, call.Player.LevelUp));
        game.Post("Grow/ActiveSkillRankUp", call => GrowSkill(call, isPassive: false, call.Player.RankUp));
        game.Post("Grow/PassiveSkillRankUp", call => GrowSkill(call, isPassive: true, call.Player.RankUp));
        game.Post("User/Unit/OverLimit", OverLimit);
    }

    private static object Detail(Call call) =>
        new { UserUnit = call.Player.DescribeInFull(call.Player.Units.Get(call.Form.Int("UnitId"))) };

    private static object Train(Call call)
    {
        var (player, unit) = (call.Player, UnitToGrow(call));
        // Copied before the training, which changes the unit in place; the answer needs the values
        // from both sides.
        var (beforeLevel, beforeTotalExp) = (unit.Level, unit.TotalExp);

        // The client sends a pair for every row of its panel, used or not.
        var result = player.Train(unit, call.Form.Pairs("UseItem").FindAll(item => item.Amount > 0));
        // Built after the training, so Level and TotalExp are the new values here.
        return new
        {
            User = player.Payload(UserPart.UnitsAndSkills | UserPart.ExpItems | UserPart.UserAttribute),
            ResultUnit = new
            {
                unit.UnitId,
                unit.TotalExp,
                unit.Level,
                unit.OverLimit,
                BeforeLevel = beforeLevel,
                BeforeTotalExp = beforeTotalExp,
                SuccessResult = result,
                Skills = player.DescribeSkills(unit),
            },
            UnlockSkills = UnlockedSkills(player),
        };
    }

    private static object GrowSkill(Call call, bool isPassive, Action<OwnedUnit, OwnedSkill> grow)
    {
        var unit = UnitToGrow(call);
        var skillId = call.Form.Int("SkillId");
        // The kind has to match as well as the id: active and passive skills come from separate
        // tables, so an id alone doesn't say which is meant.
        var skill = unit.Skills.Find(owned => owned.SkillId == skillId && owned.IsPassive == isPassive);
        Refusal.Unless(skill is not null, ErrorCode.UnknownSkill, "このスキルを所持していません。");
        Refusal.Unless(skill.IsReleased, ErrorCode.SkillLocked, "このスキルはまだ開放されていません。");
        // The skill is known to be owned and released by now, which LevelUp and RankUp don't check
        // themselves.
        grow(unit, skill);
        var user = call.Player.Payload(UserPart.UnitsAndSkills | UserPart.SkillGrowItems);
        return new { User = user, UnlockSkills = UnlockedSkills(call.Player) };
    }

    private static object OverLimit(Call call)
    {
        var player = call.Player;
        var unit = player.Units.Get(call.Form.Int("UnitId"));
        // The item is charged before it is known whether the cap can rise. If TryOverLimit then
        // fails, the refusal has to undo the whole transaction, charge included.
        player.Charge(Reward.Item(ItemId.OverLimit));
        Refusal.Unless(player.TryOverLimit(unit), ErrorCode.InvalidRequest, "これ以上限界突破できません。");
        // Has the shape of the answer to a recruited unit. IsOverLimit and PrizeToken are
        // constants because this point is reached only when the cap has risen.
        return new
        {
            User = player.Payload(UserPart.UnitsAndSkills | UserPart.Items | UserPart.Wallet),
            UnitAddResult = new { unit.UnitId, OverLimitCount = unit.OverLimit, IsOverLimit = true, PrizeToken = 0 },
        };
    }

    /// <summary>
    /// Gives the growth endpoints their own error code for a missing unit; Detail and OverLimit use
    /// the default of Get.
    /// </summary>
    private static OwnedUnit UnitToGrow(Call call) => call.Player.Units.Get(call.Form.Int("UnitId"), ErrorCode.UnitNotOwned);

    /// <summary>
    /// Must be called after the growth, as it lists only the releases raised until then.
    /// </summary>
    private static object UnlockedSkills(Player player) =>
        player.Raised<SkillReleased>().ConvertAll(released => new { released.Unit.UnitId, released.Skill.SkillId });
}
