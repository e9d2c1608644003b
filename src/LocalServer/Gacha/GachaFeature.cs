/*
 * Lists the gachas with their rolls and carries out a roll. Both the list and the roll ask
 * RollsOnOffer and RollsLeft what the player may do now, so a step-up shows and accepts only its
 * current step. A roll is checked, charged and counted before its units are drawn, and the answer
 * then carries the results, the changed parts of the player and the offer to roll again.
 */
namespace Korvan.LocalServer;

/// <summary>The gachas on offer, their rolls, their page of rates and the badge of a free roll.</summary>
internal static class GachaFeature
{
    private const int StandingMotion = 1;

    // Where on its island's picture the featured unit stands, and how large, in percent.
    private static readonly (int X, int Y, int Scale) Foothold = (-34, 40, 90);

    public static void Register(GameSetup game)
    {
        game.Get("Gacha/ShopItem", Lineup);
        game.Post("Gacha/Roll", Roll);
        game.Page("gacha", GachaRatesPage.Render);
        game.Flag(EnvelopeFlag.FreeGachaBadge, HasFreeRoll);
    }

    /// <summary>
    /// Compares with 0 because an unlimited roll has -1 left. The last test keeps a free step of a
    /// step-up from lighting the badge before its turn comes.
    /// </summary>
    private static bool HasFreeRoll(Player player) => player.Master.All<GachaRollRow>().Any(roll =>
        roll.CostType == GachaCost.Free && player.RollsLeft(roll) != 0 && player.RollsOnOffer(roll.GachaShopItemId).Contains(roll));

    private static object Lineup(Call call) => new
    {
        ShopItem = call.Master.All<GachaRow>().Select((gacha, place) => Describe(call.Player, gacha, place)).ToList(),
    };

    private static object Describe(Player player, GachaRow gacha, int place)
    {
        // The gacha's own cycle gives only the dates shown; the count of each roll starts again by
        // the cycle of that roll.
        var (start, end) = Calendar.Current(gacha.Cycle, player.Now);
        // Must not be empty, since rolls[0] is read below: each gacha needs at least one roll row.
        var rolls = player.RollsOnOffer(gacha.Id);
        return new
        {
            GachaShopItemId = gacha.Id,
            GachaType = gacha.Type,
            TabName = gacha.Name,
            gacha.Description,
            Priority = place,
            StartDate = start,
            EndDate = end,
            StartDateText = Calendar.Display(start),
            EndDateText = Calendar.Display(end),
            BannerImageName = $"gacha_banner_{gacha.Id}",
            gacha.GachaPointId,
            gacha.NoticeId,
            GachaSettings = rolls.Select((roll, index) => Describe(player, roll, index)).ToList(),
            StepUpGachaSetting = rolls[0].Step > 0 ? DescribeSteps(player, rolls[0]) : null,
        };
    }

    /// <summary>
    /// A daily roll with a limit of 3, used once, gives 2 for both counts; with another cycle it
    /// gives 2 and -1, no daily limit.
    /// </summary>
    private static object Describe(Player player, GachaRollRow roll, int place) => new
    {
        roll.GachaShopItemId,
        roll.GachaId,
        roll.OutPerRoll,
        RemainingRollCount = player.RollsLeft(roll),
        RemainingDailyRollCount = roll.Cycle == Cycle.Daily ? player.RollsLeft(roll) : GachaLimits.Unlimited,
        roll.CostType,
        roll.CostAmount,
        Priority = place,
        OutPerRollLabel = roll.Label,
    };

    /// <summary>
    /// A step with no rolls left is offered only once all steps are used up, so the current step
    /// then lies one past the last: with three steps, 4. Needs at least one step row, whose first
    /// gives the featured unit.
    /// </summary>
    private static object DescribeSteps(Player player, GachaRollRow offered)
    {
        var id = offered.GachaShopItemId;
        var steps = player.Master.All<GachaStepRow>().Where(step => step.GachaShopItemId == id).ToList();
        return new
        {
            CurrentStep = player.RollsLeft(offered) == 0 ? offered.Step + 1 : offered.Step,
            BgImageName = $"step_up_bg_{id}",
            steps[0].UnitId,
            MotionId = StandingMotion,
            Steps = steps.ConvertAll(step => new
            {
                step.Step,
                StepImageName = $"step_image_{id}_{step.Step}",
                StepImagePosX = step.X,
                StepImagePosY = step.Y,
                StepImageScale = step.Scale,
                UnitPosX = step.X + Foothold.X,
                UnitPosY = step.Y + Foothold.Y,
                UnitScale = Foothold.Scale,
                BannerImageName = $"gacha_banner_{id}",
            }),
        };
    }

    private static object Roll(Call call)
    {
        var (player, shopItemId, gachaId) = (call.Player, call.Form.Int("GachaShopItemId"), call.Form.Int("GachaId"));
        // Looks only among the rolls on offer, so a step-up's other steps are refused here. Its
        // last step stays on offer when used up and is refused by the next check instead.
        var roll = player.RollsOnOffer(shopItemId).Find(roll => roll.GachaId == gachaId);
        Refusal.Unless(roll is not null, ErrorCode.GachaNotOnOffer, "このガチャは現在開催されていません。");
        Refusal.Unless(player.RollsLeft(roll) != 0, ErrorCode.GachaUsedUp, "このガチャは引ける回数の上限に達しています。");

        var gacha = call.Master.Get<GachaRow>(row => row.Id == shopItemId);
        player.Charge(roll.Price);
        player.CountRoll(roll);
        // Draws one unit for each pool id. ToList makes the draws happen once, here; a lazy
        // sequence would recruit anew each time it was read.
        var results = roll.PoolIds().Select(id => player.Recruit(new GachaPool(call.Master, id).Draw(player.World.Random).UnitId)).ToList();
        // An id of 0 means that the gacha gives no points. Otherwise each unit drawn earns one, so
        // a roll of ten gives 10.
        if (gacha.GachaPointId != 0)
        {
            player.Grant(new Reward(RewardKind.GachaPoint, gacha.GachaPointId, results.Count));
        }

        player.Raise(new Deed(DeedKind.GachaRolled, results.Count));
        // Counting the roll may have moved a step-up on, so its offer is looked up again; another
        // gacha offers the same roll.
        return new
        {
            GachaResults = results,
            User = player.PayloadWithSkilledUnits(
                UserPart.Wallet | UserPart.EventPoints | UserPart.GachaTickets | UserPart.GachaPoints | UserPart.UserAttribute),
            MoreGachaInfo = OfferAgain(player, gacha, roll.Step > 0 ? player.RollsOnOffer(shopItemId)[0] : roll),
        };
    }

    // A lack of gems does not withdraw the offer, since its confirmation leads to the shop; there is no such way to tickets.
    private static object OfferAgain(Player player, GachaRow gacha, GachaRollRow roll) => new
    {
        roll.GachaShopItemId,
        GachaType = gacha.Type,
        roll.GachaId,
        IsRollable = player.RollsLeft(roll) != 0
            && (roll.CostType != GachaCost.GachaTicket || player.AmountOf(RewardKind.GachaTicket, gacha.Id) >= roll.CostAmount),
        roll.CostType,
        roll.CostAmount,
        OutPerRollLabel = roll.Label,
    };
}
