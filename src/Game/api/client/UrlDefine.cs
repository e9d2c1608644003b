/*
 * Maps request kinds to entries that hold a full address, a parser for the answer and a limit on
 * the answer's size. The whole table is built at the first lookup through UrlDic or GetData and
 * kept in s_UrlDic, with the API base address of that moment written into its entries. A changed
 * base address therefore shows only once ForgetTable has emptied the field, which the static
 * constructor also registers with Statics.OnReset. Nothing is sent or parsed here: an entry only
 * carries what the code that makes the request needs.
 */
using Korvan.Api.Response;
using Korvan.Api.Response.Shop;
using Korvan.ApiBase.Response;
using Korvan.Const;
using Korvan.Platform;

namespace Korvan;

/// <summary>The endpoint table: the address of each endpoint and the parser of its answer.</summary>
public static partial class UrlDefine
{
    /// <summary>
    /// Starts and ends with a slash, because GetPrefix appends it to the base address and
    /// BuildTable appends paths such as "User/Item" that have no leading slash. With a base B the
    /// item address becomes B/v1/User/Item; a base that already ended in a slash would give two in
    /// a row.
    /// </summary>
    private const string m_ApiVersion = "/v1/";

    /// <summary>
    /// Null means that no table has been built yet, or none since the last ForgetTable. The table
    /// is replaced as a whole and its entries are not altered in place, so addresses within one
    /// table agree on their prefix.
    /// </summary>
    private static Dictionary<Kind, UrlDataOne>? s_UrlDic;

    /// <summary>
    /// An explicit static constructor runs before the first use of a static method, property or
    /// field of this class, so the reset hook is in place before s_UrlDic can be filled. Without
    /// the hook, a table built before a reset would outlive it together with its addresses.
    /// </summary>
    static UrlDefine() => Statics.OnReset(ForgetTable);

    /// <summary>
    /// Builds only while the field is null and stores the result, so later reads return the same
    /// dictionary without asking for the prefix again. The indexer of this dictionary throws for a
    /// kind that has no entry; GetData is the lookup that puts up with one.
    /// </summary>
    public static IReadOnlyDictionary<Kind, UrlDataOne> UrlDic => s_UrlDic ??= BuildTable(GetPrefix());

    /// <summary>
    /// Asks Global for the base address on each call and stores nothing. It can therefore be ahead
    /// of the table: after a change of address it returns the new prefix at once, while UrlDic
    /// still holds entries with the old one until ForgetTable runs.
    /// </summary>
    public static string GetPrefix() => Global.GetApiBaseUrl() + m_ApiVersion;

    /// <summary>Has the next lookup build the table again, after the API address has changed.</summary>
    public static void ForgetTable() => s_UrlDic = null;

    /// <summary>
    /// Gives null for a kind without an entry, so the caller has to check the result. The lookup
    /// goes through UrlDic, which means that a first call here builds the table. Kind.None does
    /// have an entry, the bare prefix with the base parser, and so does not come back as null.
    /// </summary>
    public static UrlDataOne? GetData(Kind iKind) => UrlDic.GetValueOrDefault(iKind);

    /// <summary>
    /// Lookups go by kind because addresses repeat: UserProfile and FriendProfile share
    /// User/Profile, and ShopEventPointTab and ShopEventPointItem share Shop/EventPointItem, each
    /// with its own parser. A kind written twice raises no error, since with index initializers the
    /// later line wins. ParsePartial is chosen per endpoint, not per type: BattleResult reads
    /// BattleApiResponse that way, while BattleSkip reads it with Parse. Tutorial and
    /// AssetBundleList take their addresses from Global and ignore the prefix. An entry without a
    /// third argument gets the limit ReadBounds.ApiAnswer.
    /// </summary>
    private static Dictionary<Kind, UrlDataOne> BuildTable(string prefix) => new()
    {
        [Kind.None] = new(prefix, JsonResponseBase.Parse),
        [Kind.User] = new(prefix + "User", UserApiResponse.Parse),
        [Kind.UserProfile] = new(prefix + "User/Profile", UserProfileApiResponse.Parse),
        [Kind.HealStamina] = new(prefix + "User/Heal", UserApiResponse.Parse),
        [Kind.Login] = new(prefix + "Login", LoginApiResponse.Parse),
        [Kind.Item] = new(prefix + "User/Item", UserItemApiResponse.Parse),
        [Kind.Title] = new(prefix + "User/Profile/SetTitle", UserProfileApiResponse.Parse),
        [Kind.NearExpiredItem] = new(prefix + "User/NearExpiredItem", NearExpiredItemApiResponse.Parse),
        [Kind.UseOverLimitItem] = new(prefix + "User/Unit/OverLimit", UserUnitOverLimitApiResponse.Parse),
        [Kind.HealStaminaOnceDay] = new(prefix + "User/HealStaminaOnceDay", HealStaminaOnceDayApiResponse.Parse),
        [Kind.DeviceToken] = new(prefix + "User/DeviceToken", UserApiResponse.Parse),
        [Kind.BattleStart] = new(prefix + "Battle/Start", UserApiResponse.Parse),
        [Kind.BattleResult] = new(prefix + "Battle/Result", BattleApiResponse.ParsePartial),
        [Kind.BattleResultEffect] = new(prefix + "Battle/ResultEffect", BattleResultEffectApiResponse.Parse),
        [Kind.BattleSkip] = new(prefix + "Battle/Skip", BattleApiResponse.Parse),
        [Kind.GachaShopItem] = new(prefix + "Gacha/ShopItem", GachaApiResponse.Parse),
        [Kind.GachaRoll] = new(prefix + "Gacha/Roll", GachaRollApiResponse.Parse),
        [Kind.TeamSave] = new(prefix + "Team/Save", UserApiResponse.Parse),
        [Kind.UnitDetail] = new(prefix + "Unit/Detail", UnitDetailApiResponse.Parse),
        [Kind.UseExpItem] = new(prefix + "Grow/UnitTraining", GrowUseExpItemApiResponse.Parse),
        [Kind.LevelUpActiveSkill] = new(prefix + "Grow/ActiveSkillLevelUp", GrowSkillLevelUpApiResponse.Parse),
        [Kind.LevelUpPassiveSkill] = new(prefix + "Grow/PassiveSkillLevelUp", GrowSkillLevelUpApiResponse.Parse),
        [Kind.RankUpActiveSkill] = new(prefix + "Grow/ActiveSkillRankUp", GrowSkillRankUpApiResponse.Parse),
        [Kind.RankUpPassiveSkill] = new(prefix + "Grow/PassiveSkillRankUp", GrowSkillRankUpApiResponse.Parse),
        [Kind.Event] = new(prefix + "Event", EventApiResponse.Parse),
        [Kind.Gallery] = new(prefix + "Gallery", GalleryApiResponse.Parse),
        [Kind.GalleryRead] = new(prefix + "Gallery/Read", GalleryApiResponse.ParsePartial),
        [Kind.ScenarioRead] = new(prefix + "Scenario/Read", ScenarioReadApiResponse.Parse),
        [Kind.GalleryEnemyDetail] = new(prefix + "Gallery/EnemyDetail", GalleryEnemyDetailApiResponse.Parse),
        [Kind.UnitScenario] = new(prefix + "UnitScenario", UnitScenarioApiResponse.Parse),
        [Kind.MasterVersionList] = new(prefix + "Masterdata/VersionList", MasterVersionApiResponse.Parse),
        [Kind.GetMasterData] = new(prefix + "Masterdata", MasterApiResponse.Parse, ReadBounds.TablesAnswer),
        [Kind.GetAppVersion] = new(prefix + "Masterdata/AppVersion", AppVersionApiResponse.Parse),
        [Kind.TermItem] = new(prefix + "Masterdata/TermItems", TermItemApiResponse.Parse),
        [Kind.ShopPrizeItem] = new(prefix + "Shop/PrizeItem", PrizeItemApiResponse.Parse),
        [Kind.ShopPrizeItemPurchase] = new(prefix + "Shop/PrizeItem/Purchase", UserApiResponse.Parse),
        [Kind.ShopStoreItem] = new(prefix + "Shop/StoreItem", StoreItemApiResponse.Parse),
        [Kind.ShopDealPackStoreItem] = new(prefix + "Shop/DealPackStoreItem", DealPackStoreItemApiResponse.Parse),
        [Kind.ShopStoreItemPurchaseStart] = new(prefix + "Shop/StoreItem/Purchase/Start", StoreItemPurchaseStartApiResponse.Parse),
        [Kind.ShopStoreItemPurchase] = new(prefix + "Shop/StoreItem/Purchase", StoreItemPurchaseApiResponse.Parse),
        [Kind.ShopStoreItemPurchaseFail] = new(prefix + "Shop/StoreItem/Purchase/Fail", JsonResponseBase.DontParse),
        [Kind.SubscriptionRestore] = new(prefix + "Shop/StoreItem/SubscriptionRestore", SubscriptionRestoreApiResponse.Parse),
        [Kind.ShopEventPointTab] = new(prefix + "Shop/EventPointItem", EventPointItemTabResponse.Parse),
        [Kind.ShopEventPointItem] = new(prefix + "Shop/EventPointItem", EventPointItemApiResponse.Parse),
        [Kind.ShopEventPointItemPurchase] = new(prefix + "Shop/EventPointItem/Purchase", UserApiResponse.Parse),
        [Kind.ShopFriendPointItem] = new(prefix + "Shop/FriendPointItem", FriendPointItemApiResponse.Parse),
        [Kind.ShopFriendPointItemPurchase] = new(prefix + "Shop/FriendPointItem/Purchase", UserApiResponse.Parse),
        [Kind.ShopDiamondItem] = new(prefix + "Shop/DiamondItem", DiamondItemApiResponse.Parse),
        [Kind.ShopDiamondItemPurchase] = new(prefix + "Shop/DiamondItem/Purchase", UserApiResponse.Parse),
        [Kind.ShopStoreItemBonus] = new(prefix + "Shop/StoreItemBonus", StoreItemBonusApiResponse.Parse),
        [Kind.ShopSkillGrowItemLineup] = new(prefix + "Shop/SkillGrowItemLineup", SkillGrowItemApiResponse.Parse),
        [Kind.ShopSkillGrowItemLineupPurchase] = new(prefix + "Shop/SkillGrowItemLineup/Purchase", UserApiResponse.Parse),
        [Kind.GachaPointItem] = new(prefix + "Shop/GachaPointItem", GachaPointItemApiResponse.Parse),
        [Kind.GachaPointItemTabList] = new(prefix + "Shop/GachaPointItemTabList", GachaPointItemTabListApiResponse.Parse),
        [Kind.GachaPointItemPurchase] = new(prefix + "Shop/GachaPointItem/Purchase", UserApiResponse.Parse),
        [Kind.Notice] = new(prefix + "Notice", NoticeApiResponse.Parse),
        [Kind.HomeBanner] = new(prefix + "HomeBanner", HomeBannerApiResponse.Parse),
        [Kind.Present] = new(prefix + "Present", PresentApiResponse.Parse),
        [Kind.PresentReceive] = new(prefix + "Present/Receive", PresentReceiveApiResponse.Parse),
        [Kind.UserHomeUnit] = new(prefix + "User/HomeUnit", UserHomeUnitApiResponse.Parse),
        [Kind.TermsOfService] = new(prefix + "webview/termsofservice", JsonResponseBase.DontParse),
        [Kind.TakeOver] = new(prefix + "webview/takeovertos", JsonResponseBase.DontParse),
        [Kind.Credit] = new(prefix + "webview/credit", JsonResponseBase.DontParse),
        [Kind.Help] = new(prefix + "webview/help", JsonResponseBase.DontParse),
        [Kind.NoticeOne] = new(prefix + "webview/notice", JsonResponseBase.DontParse),
        [Kind.GachaProbability] = new(prefix + "webview/gacha", JsonResponseBase.DontParse),
        [Kind.Tutorial] = new(Global.TutorialPageUrl, JsonResponseBase.DontParse),
        [Kind.Trade] = new(prefix + "webview/trade", JsonResponseBase.DontParse),
        [Kind.Payment] = new(prefix + "webview/paymentservice", JsonResponseBase.DontParse),
        [Kind.PrivacyPolicy] = new(prefix + "webview/privacypolicy", JsonResponseBase.DontParse),
        [Kind.SubscriptionHelp] = new(prefix + "webview/subscriptionInfo", JsonResponseBase.DontParse),
        [Kind.Mission] = new(prefix + "Mission", MissionApiResponse.Parse),
        [Kind.MissionReceive] = new(prefix + "Mission/Receive", MissionApiResponse.Parse),
        [Kind.PanelMission] = new(prefix + "Mission/Panel", PanelMissionApiResponse.Parse),
        [Kind.PanelMissionReceive] = new(prefix + "Mission/Panel/Receive", PanelMissionApiResponse.Parse),
        [Kind.FriendRequest] = new(prefix + "FriendRequest", FriendApiResponse.Parse),
        [Kind.FriendRequestCancel] = new(prefix + "FriendRequest/Cancel", FriendApiResponse.Parse),
        [Kind.FriendRequestReject] = new(prefix + "FriendRequest/Reject", FriendApiResponse.Parse),
        [Kind.FriendRequestApprove] = new(prefix + "FriendRequest/Approve", FriendApiResponse.Parse),
        [Kind.FriendRemove] = new(prefix + "Friend/Remove", FriendApiResponse.Parse),
        [Kind.FriendSearch] = new(prefix + "Friend/Search", FriendSearchApiResponse.ParsePartial),
        [Kind.FriendRecommendUsers] = new(prefix + "Friend/RecommendUsers", FriendRecommendApiResponse.Parse),
        [Kind.FriendProfile] = new(prefix + "User/Profile", UserFriendProfileApiResponse.Parse),
        [Kind.BattleSupport] = new(prefix + "BattleSupport", BattleSupportGetApiResponse.Parse),
        [Kind.TakeOverGet] = new(prefix + "User/TakeOver", UserApiResponse.Parse),
        [Kind.TakeOverCheck] = new(prefix + "User/TakeOver/Check", TakeOverApiResponse.Parse),
        [Kind.TakeOverRun] = new(prefix + "User/TakeOver/Run", TakeOverApiResponse.Parse),
        [Kind.FreeMatchResult] = new(prefix + "GuildBattle/FreeMatch/Result", BattleApiResponse.Parse),
        [Kind.RankMatchResult] = new(prefix + "GuildBattle/RankMatch/Result", RankMatchResultApiResponse.Parse),
        [Kind.DebugShopPurchase] = new(prefix + "Debug/ShopPurchase", UserApiResponse.Parse),
        [Kind.DebugAddUnit] = new(prefix + "Debug/AddUnit", UserApiResponse.Parse),
        [Kind.DebugAddUnitAll] = new(prefix + "Debug/AddUnitAll", UserApiResponse.Parse),
        [Kind.DebugClearStage] = new(prefix + "Debug/ClearStage", UserApiResponse.Parse),
        [Kind.DebugAddWallet] = new(prefix + "Debug/AddWallet", UserApiResponse.Parse),
        [Kind.DebugAddUnitExp] = new(prefix + "Debug/AddUnitExp", UserApiResponse.Parse),
        [Kind.DebugSetFakeTime] = new(prefix + "Debug/SetFakeTime", UserApiResponse.Parse),
        [Kind.DebugAddItem] = new(prefix + "Debug/AddItem", UserApiResponse.Parse),
        [Kind.DebugAddExpItem] = new(prefix + "Debug/AddExpItem", UserApiResponse.Parse),
        [Kind.DebugAddSkillGrowItem] = new(prefix + "Debug/AddSkillGrowItem", UserApiResponse.Parse),
        [Kind.DebugAddTitles] = new(prefix + "Debug/AddTitles", UserApiResponse.Parse),
        [Kind.DebugApiList] = new(prefix + "Debug/ApiList", DebugApiListApiResponse.Parse),
        [Kind.DebugApiBase] = new(prefix + "Debug/", DebugApiListApiResponse.ParsePartial),
        [Kind.DebugRankMatchSetScore] = new(prefix + "Debug/RankMatchSetScore", DebugApiListApiResponse.ParsePartial),
        [Kind.DebugRankMatchResetRewards] = new(prefix + "Debug/RankMatchResetRewards", DebugApiListApiResponse.ParsePartial),
        [Kind.AssetBundleList] = new(Global.AssetBaseUrl + "assetbundles.csv", JsonResponseBase.DontParse, ReadBounds.BundleList),
        [Kind.FreeMatch] = new(prefix + "GuildBattle/FreeMatch", FreeMatchApiResponse.Parse),
        [Kind.FreeMatchStart] = new(prefix + "GuildBattle/FreeMatch/Start", FreeMatchStartApiResponse.Parse),
        [Kind.FreeMatchRewardReceive] = new(prefix + "GuildBattle/FreeMatch/RewardReceive", FreeMatchRewardReceiveApiResponse.Parse),
        [Kind.GuildTeam] = new(prefix + "GuildBattle/Team", UserApiResponse.Parse),
        [Kind.GuildTeamSave] = new(prefix + "GuildBattle/Team/Save", UserApiResponse.Parse),
        [Kind.RankMatch] = new(prefix + "GuildBattle/RankMatch", RankMatchApiResponse.Parse),
        [Kind.RankMatchJoin] = new(prefix + "GuildBattle/RankMatch/Join", RankMatchJoinApiResponse.Parse),
        [Kind.RankMatchStart] = new(prefix + "GuildBattle/RankMatch/Start", FreeMatchStartApiResponse.Parse),
        [Kind.GuildBattleHistory] = new(prefix + "GuildBattle/History", GuildBattleHistoryApiResponse.Parse),
        [Kind.RankMatchRanking] = new(prefix + "GuildBattle/RankMatch/Ranking", RankMatchRankingApiResponse.Parse),
        [Kind.HealBattlePoint] = new(prefix + "User/HealBattlePoint", HealBattlePointApiResponse.Parse),
        [Kind.ScoutTicketLineup] = new(prefix + "ScoutTicket/Lineup", ScoutTicketLineupApiResponse.Parse),
        [Kind.ScoutTicketExchange] = new(prefix + "ScoutTicket/Exchange", ScoutTicketExchangeApiResponse.Parse),
    };

    /// <summary>One endpoint: its full address, the parser of its answer and the most bytes that its answer may hold.</summary>
    public sealed class UrlDataOne(string url, Func<string, JsonResponseBase> parse, long mostBytes = ReadBounds.ApiAnswer)
    {
        /// <summary>
        /// Already complete, so no prefix may be put in front of it again. The entry for
        /// DebugApiBase ends in "Debug/", which leaves room for the paths that
        /// DebugApiListApiResponse lists below it.
        /// </summary>
        private readonly string m_Url = url;
        /// <summary>
        /// The delegate promises only a JsonResponseBase; a Parse that returns a subclass fits
        /// because return types of delegates are covariant. PlainResponse and SafeResponse supply
        /// that typed Parse. A response class derived straight from JsonResponseBase without its
        /// own would still compile in the table, but would bind to the base parser and not yield
        /// its own type.
        /// </summary>
        private readonly Func<string, JsonResponseBase> m_Parse = parse;

        /// <summary>
        /// The address is fixed when the table is built. An entry kept across ForgetTable goes on
        /// returning the old one, so look the kind up again after a change of address.
        /// </summary>
        public string GetUrl() => m_Url;

        /// <summary>
        /// Hands out the parser without running it. Its behaviour on unreadable text depends on the
        /// class behind it: a PlainResponse throws, a SafeResponse returns an empty response that
        /// keeps the text, so the caller has to be ready for both.
        /// </summary>
        public Func<string, JsonResponseBase> GetParse() => m_Parse;

        /// <summary>
        /// Reads the constructor parameter directly, which the compiler keeps for the life of the
        /// entry; nothing assigns it later. The entry only states the limit and compares nothing
        /// with it. GetMasterData and AssetBundleList set their own, and as a default value
        /// ReadBounds.ApiAnswer has to stay a compile-time constant.
        /// </summary>
        public long GetMostBytes() => mostBytes;
    }
}
