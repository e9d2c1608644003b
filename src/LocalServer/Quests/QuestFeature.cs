/*
 * A battle runs over two requests: Start has Sortie.Begin check and charge the team and stores the
 * resulting sortie in OpenBattle, and Settle later reads it back, since the result form is not
 * asked again what was taken along. Skip does both steps in one request and leaves OpenBattle
 * alone. Wins and skips both end in Victory.Award, and Answer then gathers what changed. Heal
 * stands apart and trades an item for stamina.
 */
namespace Korvan.LocalServer;

/// <summary>Starts, continues, settles and skips quest battles. A started battle stays open until a result closes it.</summary>
internal static class QuestFeature
{
    private const UserPart SpentParts = UserPart.Items | UserPart.Teams | UserPart.UserAttribute | UserPart.Battle;

    private const UserPart EarnedParts =
        SpentParts | UserPart.Wallet | UserPart.Presents | UserPart.UnitsAndSkills | UserPart.EventPoints | UserPart.Stages;

    /// <summary>
    /// The numbers are those that the client sends as ResultType.
    /// </summary>
    private enum Outcome
    {
        Win = 1,
        Lose = 2,
        Continue = 3,
        Retire = 4,
    }

    public static void Register(GameSetup game)
    {
        game.Post("Battle/Start", Start);
        game.Post("Battle/Result", Settle);
        game.Post("Battle/Skip", Skip);
        game.Post("User/Heal", Heal);
    }

    private static object Start(Call call)
    {
        var sortie = Sortie.Begin(call);
        // Reached only if Begin refused nothing. It replaces a battle still open, whose result can
        // then no longer be settled.
        call.Player.State<OpenBattle>().Sortie = sortie;
        call.Player.Stages.Battle = new LastBattle(sortie.EventId, sortie.StageId, BattleStatus.Started);
        return new { User = call.Player.Payload(SpentParts) };
    }

    private static object Settle(Call call)
    {
        var player = call.Player;
        var outcome = call.Form.Enum<Outcome>("ResultType");
        var battle = player.State<OpenBattle>();
        // A result sent again after the battle closed ends here, so a win is awarded once.
        var sortie = battle.Sortie ?? throw new Refusal(ErrorCode.NoOpenBattle, "このバトルはすでに終了しています。");
        if (outcome == Outcome.Continue)
        {
            // Continuing costs diamonds and leaves the sortie in place, so a later result can
            // still settle the battle.
            player.Charge(Reward.Diamonds(call.Master.Limit("continue_diamonds")), ErrorCode.QuestRefused);
        }
        else
        {
            // Win, loss and retreat all close the battle, and this comes before the award below.
            battle.Sortie = null;
            player.Stages.Battle = player.Stages.Battle with { Status = BattleStatus.Ended };
        }

        return Answer(player, outcome == Outcome.Win ? Victory.Award(player, sortie, BattleReport.Read(call.Form)) : null);
    }

    private static object Skip(Call call)
    {
        var player = call.Player;
        var sortie = Sortie.Begin(call);
        // A stage without a record counts as the slowest time possible, so it does not pass for
        // gold.
        var best = player.Stages.Find(sortie.EventId, sortie.StageId)?.FastestClearTime ?? int.MaxValue;
        // With a ClearTime1 of 60, a best time of 60 earns the skip and 61 does not.
        var hasGold = best <= call.Master.Stage(sortie.EventId, sortie.StageId).ClearTime1;
        Refusal.Unless(hasGold, ErrorCode.QuestRefused, "金メダルを獲得したクエストだけスキップできます。");
        player.Charge(Reward.Item(ItemId.SkipTicket), ErrorCode.QuestRefused);
        // The best time stands in for the battle's seconds, so a skip reports no faster time than
        // the record.
        return Answer(player, Victory.Award(player, sortie, new BattleReport(best, IsSkip: true)));
    }

    private static object Heal(Call call)
    {
        call.Player.Charge(Reward.Item(ItemId.HealStamina), ErrorCode.QuestRefused);
        var stamina = call.Player.Stamina;
        stamina.Refill(stamina.Max);
        return new { User = call.Player.Payload(UserPart.Items | UserPart.UserAttribute) };
    }

    /// <summary>
    /// The award is an argument at the call, so it is complete before the payload and the raised
    /// skill releases are read here.
    /// </summary>
    private static object Answer(Player player, object? battleResult) => new
    {
        User = player.Payload(EarnedParts),
        BattleResult = battleResult,
        UnlockSkills = player.Raised<SkillReleased>().ConvertAll(released => new { released.Unit.UnitId, released.Skill.SkillId }),
    };

    /// <summary>
    /// Saved with the player's state; a null Sortie means that no battle is open.
    /// </summary>
    [Saved("open_battle")]
    private sealed class OpenBattle
    {
        public Sortie? Sortie { get; set; }
    }
}
