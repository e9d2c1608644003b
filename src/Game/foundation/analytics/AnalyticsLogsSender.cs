/*
 * Turns moments of the game into named events with parameters. Analytics events pass through the
 * private Send, which checks OrvaneAppInitializer.IsAvailable, whereas tutorial completion and
 * purchases also go to the attribution service behind the Attribution property. The two checks are
 * independent, so one service can receive an event that the other misses. Ids are sent as text,
 * while counts and prices stay numeric.
 */
using Korvan.Chara;
using Korvan.Domain.Purchasing;
using Korvan.Domain.Shop;
using Korvan.Platform;
using Korvan.ServiceLocator;

namespace Korvan;

/// <summary>Every analytics and attribution event of the game. Reporting never blocks, and is dropped when its service is off.</summary>
public static class AnalyticsLogsSender
{
    private const string DevelopmentProductPrefix = "jp.co.melvador.norva.dev";
    private const string ReleaseProductPrefix = "com.ostrind.korvan.qv";
    private const string Currency = "JPY";

    private static IReadOnlyDictionary<string, string> KestrumProductTokens => Settings.GetMap("AttributionProductTokens");

    private static string CompleteTutorialsToken => Settings.Get("AttributionTutorialToken");

    /// <summary>
    /// Null both when there is no service and when it is not enabled, so callers need a single null
    /// test. KestrumInitializer does the enabling.
    /// </summary>
    private static IAttribution? Attribution => PlatformServices.Attribution is { IsEnabled: true } service ? service : null;

    public static void BeginTutorials() => Send(StandardAnalytics.TutorialBeginEvent);

    public static void CompleteTutorials()
    {
        Send(StandardAnalytics.TutorialCompleteEvent);
        Attribution?.TrackEvent(CompleteTutorialsToken);
    }

    public static void ChangeScene(string to) => Send("LoadScene", ("SceneName", to));

    public static void JoinEventStage(int eventId) => Send("JoinEventStage", ("EventId", $"{eventId}"));

    public static void ClearStage(int eventId, int stageId) => SendStage("ClearStage", eventId, stageId);

    public static void WinStage(int eventId, int stageId) => SendStage("WinStage", eventId, stageId);

    public static void LoseStage(int eventId, int stageId) => SendStage("LoseStage", eventId, stageId);

    public static void LeaveStage(int eventId, int stageId) => SendStage("LeaveStage", eventId, stageId);

    public static void ContinueStage(int eventId, int stageId) => SendStage("ContinueStage", eventId, stageId);

    /// <summary>
    /// The kind of match is the parameter's name and the value is a constant 1: a ranked win is
    /// sent as WinPvP with RankMatch = 1.
    /// </summary>
    public static void WinPvP() => Send("WinPvP", (GetPvPLabel(), 1L));

    public static void LosePvP() => Send("LosePvP", (GetPvPLabel(), 1L));

    public static void LeavePvP() => Send("LeavePvP", (GetPvPLabel(), 1L));

    public static void Purchase(string productId, double price)
    {
        // Brings development ids to their release form, so that both builds report the same
        // product and find the same entry in the token map. An id without the development prefix
        // passes unchanged.
        productId = productId.Replace(DevelopmentProductPrefix, ReleaseProductPrefix);
        Send("Purchase", ("ProductId", productId), (StandardAnalytics.Currency, Currency), (StandardAnalytics.Value, price));
        // Comes after the analytics event, which must go out even when attribution is off.
        if (Attribution is not { } attribution)
        {
            return;
        }

        // The map is keyed by release ids. A product without an entry is logged as an error and
        // its revenue is not tracked.
        if (KestrumProductTokens.TryGetValue(productId, out var token))
        {
            attribution.TrackRevenue(token, price, Currency);
        }
        else
        {
            Debug.LogError($"登録されていないプロダクトです。 ({productId})");
        }
    }

    /// <summary>
    /// The name includes the amount in one unit of the offer: an item called Potion with an amount
    /// of 10 is sent as Potion×10.
    /// </summary>
    public static void ItemPurchase(IShopItemData iItemData, int iBuyCount) => Send(
        StandardAnalytics.SpendVirtualCurrencyEvent,
        (StandardAnalytics.ItemName, $"{iItemData.ItemName}×{iItemData.ItemAmount}"),
        (StandardAnalytics.VirtualCurrencyName, iItemData.CostItemName),
        (StandardAnalytics.Value, (long)iBuyCount));

    public static void GachaRoll(GachaRollData rollData) => Send(
        "Gacha",
        ("GachaType", GetGachaEventName(rollData.CostType)),
        ("GachaShopID", $"{rollData.GachaShopItemId}"),
        ("RollCount", (long)rollData.OutPerRoll));

    /// <summary>One event for each of the player's own units in the battle that is being set up.</summary>
    public static void SourtieUnits()
    {
        // Availability is tested first, so the battle locator is not resolved for events that Send
        // would drop. Without a locator there is no battle to read, and nothing is sent.
        if (!OrvaneAppInitializer.IsAvailable || ServiceLocatorProvider.Resolve<AppBattle.Locator>() is not { } locator)
        {
            return;
        }

        foreach (var slot in locator.Resolve<AppBattle.Units.ITeam>(AppBattle.Units.Affiliation.Ally).Slots)
        {
            // Passes over empty slots, slots without a sortie or unit data, unit id 0 and
            // supporters.
            if (slot?.Sortie?.UnitData is { UnitId: not 0, IsSupporter: false } unit)
            {
                Send("UnitSortie", ("UnitId", $"{unit.UnitId}"));
            }
        }
    }

    public static void UnitLevelUp(int unitId, int level)
    {
        // Two events for one level-up: the standard one carries the unit and its new level, the
        // second the unit id alone.
        Send(StandardAnalytics.LevelUpEvent, (StandardAnalytics.Character, $"{unitId}"), (StandardAnalytics.Level, (long)level));
        Send("UnitLevelUp", ("UnitId", $"{unitId}"));
    }

    public static void UnitSkillLevelUp(int unitId, SkillData skillData) =>
        SendSkill("UnitSkillLevelUp", unitId, skillData, "_Level", skillData.Level);

    public static void UnitSkillRankUp(int unitId, SkillData skillData) =>
        SendSkill("UnitSkillRankUp", unitId, skillData, "_Rank", skillData.Rank);

    public static void LoginBonus(int loginBonusId, int scequenceNum) =>
        Send("LoginBonus", ("LoginBonusId_ScequenceNum", $"{loginBonusId}_{scequenceNum}"));

    /// <summary>
    /// Skipping and finishing share the event name Scenario and differ in the parameter's name,
    /// Skip or End, with the label as the value.
    /// </summary>
    public static void ScenarioSkip(string scenarioLabel) => Send("Scenario", ("Skip", scenarioLabel));

    public static void ScenarioEnd(string scenarioLabel) => Send("Scenario", ("End", scenarioLabel));

    /// <summary>
    /// The free-match flag is tested first and wins if both are set. A null GuildBattle fits
    /// neither pattern and gives Unknown.
    /// </summary>
    public static string GetPvPLabel() => BattleDataController.Instance.GuildBattle switch
    {
        { IsFreeMatch: true } => "FreeMatch",
        { IsRankMatch: true } => "RankMatch",
        _ => "Unknown",
    };

    /// <summary>
    /// These strings become event values, so changing one splits the reported data between the old
    /// and new names. A cost type not listed here is reported as Unknown.
    /// </summary>
    public static string GetGachaEventName(CostType costType) => costType switch
    {
        CostType.FreeOrPaid => "Diamond",
        CostType.PaidOnly => "PaidDiamond",
        CostType.GachaTicket => "Ticket",
        CostType.Free => "Free",
        _ => "Unknown",
    };

    public static string GetSkillIdName(bool isPassive) => isPassive ? "PassiveSkillId" : "ActiveSkillId";

    /// <summary>
    /// Packs both ids into one value, so event 3 and stage 12 are sent as 3_12.
    /// </summary>
    private static void SendStage(string name, int eventId, int stageId) => Send(name, ("EventId_StageId", $"{eventId}_{stageId}"));

    /// <summary>
    /// Name and value are both composed: an active skill with id 12 that reaches level 3 gives
    /// ActiveSkillId_Level = 12_3, and a passive one at rank 2 gives PassiveSkillId_Rank = 12_2.
    /// </summary>
    private static void SendSkill(string name, int unitId, SkillData skill, string suffix, int reached) =>
        Send(name, ("UnitId", $"{unitId}"), (GetSkillIdName(skill.IsPassive) + suffix, $"{skill.SkillId}_{reached}"));

    /// <summary>
    /// Every analytics event of this class passes here, which is why the callers can leave out the
    /// availability check.
    /// </summary>
    private static void Send(string name, params (string Name, object Value)[] parameters)
    {
        if (OrvaneAppInitializer.IsAvailable)
        {
            PlatformServices.Analytics.LogEvent(name, parameters);
        }
    }
}
