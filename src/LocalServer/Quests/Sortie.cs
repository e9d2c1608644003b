/*
 * Begin is the single way into a stage, for starts and skips alike. It reads the form, then checks
 * that the event is open, the stage reached and the team allowed, and only after that spends
 * stamina and boost items. Each failed check throws a refusal, so the order keeps a refused sortie
 * from costing anything. The record it returns is a snapshot by ids, which can be saved and
 * settled in a later request.
 */
namespace Korvan.LocalServer;

/// <summary>What a player takes into a stage. It is checked and paid for at the start, and kept until the battle is settled.</summary>
internal sealed record Sortie(int EventId, int StageId, int[] Slots, List<ItemId> Boosts, int? SupporterId)
{
    /// <summary>
    /// The only items that the form may name as boosts; any other id is refused as invalid.
    /// </summary>
    private static readonly ItemId[] BoostItems = [ItemId.PowerUp, ItemId.DoubleReward, ItemId.SkillChargeMax, ItemId.BattlePtBoost];

    private enum RestrictionKind
    {
        HighestRarity = 1,
        Character = 2,
        BattleStyle = 3,
    }

    /// <summary>Reads the form of a start or a skip, takes its stamina and boost items, and makes its team the main one.</summary>
    public static Sortie Begin(Call call)
    {
        var (player, form) = (call.Player, call.Form);
        var stage = call.Master.Stage(form.Int("EventId"), form.Int("StageId"));
        var teamId = form.Int("TeamId", 1, SavedTeams.TeamCount);
        var slots = player.Teams.Slots[teamId];
        // Distinct keeps an item sent twice from being charged twice. The query is lazy: a wrong
        // id is refused when the list is filled on the next statement, still before any payment.
        var boosts = form.Ints("ItemId").Distinct()
            .Select(id => BoostItems.Contains((ItemId)id) ? (ItemId)id : throw Form.Invalid("ItemId"));
        // The slots are copied, so changing the team during the battle does not alter who took
        // part.
        var sortie = new Sortie(stage.EventId, stage.StageId, [.. slots], [.. boosts], FindSupporter(call, stage)?.Id);

        CheckOpen(player, stage);
        // A 0 marks an empty slot and has no master row, so it is left out before the lookup.
        CheckTeam(call.Master, stage, [.. slots.Where(unitId => unitId != 0).Select(call.Master.Unit)]);
        var cost = CostOf(player, stage);
        player.Stamina.Spend(cost, ErrorCode.QuestRefused);
        foreach (var boost in sortie.Boosts)
        {
            player.Charge(Reward.Item(boost), ErrorCode.QuestRefused);
        }

        // Only a sortie that has been paid for changes the main team.
        player.Teams.MainTeamId = teamId;
        // Raised before the caller stores the sortie, so handlers must take it from the event and
        // not from the open battle.
        player.Raise(new QuestStarted(stage, sortie, cost));
        return sortie;
    }

    /// <summary>
    /// The first cost applies until the stage has a record, and only if it is above zero: with 5
    /// first and 10 permanent, the first clear costs 5 and later ones 10; with 0 first it is 10
    /// throughout.
    /// </summary>
    private static int CostOf(Player player, StageRow stage) =>
        stage.StageCostFirst > 0 && player.Stages.Find(stage.EventId, stage.StageId) is null
            ? stage.StageCostFirst
            : stage.StageCostPermanent;

    /// <summary>The tutorial's starts have no supporter fields at all.</summary>
    private static Player? FindSupporter(Call call, StageRow stage)
    {
        if (!stage.IsSupport || !call.Form.Has("FriendId"))
        {
            return null;
        }

        var supporter = call.World.FindByFriendId(call.Form.Text("FriendId"));
        // The supporter must be another player who owns the unit named in the form. A FriendId
        // that finds nobody is refused too, not treated as a start without support.
        var lends = supporter is not null && supporter != call.Player && supporter.Units.Find(call.Form.Int("FriendUnitId")) is not null;
        Refusal.Unless(lends, ErrorCode.QuestRefused, "サポーターが見つかりません。選びなおしてください。");
        return supporter;
    }

    private static void CheckOpen(Player player, StageRow stage)
    {
        var isOpen = player.World.OpenEvents().Exists(row => row.EventId == stage.EventId);
        Refusal.Unless(isOpen, ErrorCode.EventClosed, "このイベントは現在開催されていません。");
        // Stages open one after another by number: stage 5 needs a record of stage 4, and stage 1
        // needs none.
        var isReached = stage.StageId == 1 || player.Stages.Find(stage.EventId, stage.StageId - 1) is not null;
        Refusal.Unless(isReached, ErrorCode.StageLocked, "このクエストにはまだ挑戦できません。");
    }

    private static void CheckTeam(Master master, StageRow stage, List<UnitRow> team)
    {
        // Needed as a check of its own, because TrueForAll holds for an empty list and would let
        // an empty team through every rule.
        Refusal.Unless(team.Count > 0, ErrorCode.QuestRefused, "チームにキャラクターがいません。");
        var rules = master.All<RestrictionRow>().Where(row => row.RestrictionId == stage.RestrictionId).GroupBy(row => row.RestrictionType);
        // Rows of one type are alternatives, while the types must all be met. With Character rows
        // 3 and 7 and a HighestRarity of 4, each unit must be of group 3 or 7 and have a rarity of
        // at most 4. A stage without rows admits any team.
        var isAllowed = rules.All(rule => team.TrueForAll(unit => rule.Any(row => row.Allows(unit))));
        Refusal.Unless(isAllowed, ErrorCode.QuestRefused, "チームが挑戦条件を満たしていません。");
    }

    [Table("StageRestrictions")]
    private sealed record RestrictionRow(int RestrictionId, RestrictionKind RestrictionType, int RestrictionValue)
    {
        /// <summary>
        /// A type outside the enum restricts nothing.
        /// </summary>
        public bool Allows(UnitRow unit) => RestrictionType switch
        {
            RestrictionKind.HighestRarity => unit.Rare <= RestrictionValue,
            RestrictionKind.Character => unit.GroupId == RestrictionValue,
            RestrictionKind.BattleStyle => unit.BattleStyle == RestrictionValue,
            _ => true,
        };
    }
}
