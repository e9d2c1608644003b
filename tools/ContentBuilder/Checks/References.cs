/*
 * Verifies that ids in one table's rows exist in the table they point to. Links is the full list
 * of such references, built once from the helpers Required, Optional, ByKind and Rewards, which
 * expand a compact line into one Link per table, field and kind. Check then walks the links,
 * gathers the target's known values and yields a problem for each row whose value is absent. To
 * cover a new reference, add a line to Links.
 */
namespace Korvan.ContentBuilder;

/// <summary>Which fields name a row of which other table.</summary>
public static class References
{
    /// <summary>
    /// These keys are used by the dictionaries and the list below. Static fields are initialised in
    /// textual order, so they must stay above them, or null keys would be stored.
    /// </summary>
    private static readonly Key Unit = new("Units", "UnitId");
    private static readonly Key Group = new("UnitGroups", "GroupId");
    private static readonly Key Series = new("UnitSeries", "SeriesId");
    /// <summary>
    /// Uses the same field name as Unit but another table, so a link to it accepts only units that
    /// have a bastion row.
    /// </summary>
    private static readonly Key Bastion = new("UnitBastions", "UnitId");
    private static readonly Key Event = new("EventSettings", "EventId");
    private static readonly Key Chapter = new("Chapters", "ChapterId");
    /// <summary>
    /// A stage is identified by both fields together. A link to it must name its own two fields in
    /// the same order, since the values are compared as one joined text.
    /// </summary>
    private static readonly Key Stage = new("Stages", "EventId/StageId");
    private static readonly Key Scenario = new("ScenarioSettings", "ScenarioId");
    private static readonly Key SkillItem = new("SkillGrowItems", "SkillGrowItemId");
    private static readonly Key Title = new("Titles", "TitleId");

    // The kinds of reward whose id names a row; gems and prize tokens have none.
    private static readonly Dictionary<int, Key> RewardKinds = new()
    {
        [1] = Unit,
        [2] = new("Items", "ItemId"),
        [3] = Event,
        [7] = Scenario,
        [8] = new("ExpItems", "ExpItemId"),
        [9] = SkillItem,
        [10] = new("GachaTickets", "GachaShopItemId"),
        [11] = Title,
        [12] = new("ScoutTickets", "ScoutTicketId"),
    };

    /// <summary>
    /// TargetType2 selects the entry and TargetType3 holds the id: with 6 in the former, the latter
    /// must be a UnitId. Any other kind leaves the id unchecked.
    /// </summary>
    private static readonly Dictionary<int, Key> SkillTargets = new() { [5] = Group, [6] = Unit, [8] = Series };

    /// <summary>
    /// Some pairs of tables are linked in both directions on purpose: a unit needs a row in
    /// UnitSkills, and a row there needs its unit. One matching row is enough, and duplicates are
    /// not reported. Two links may also test the same field, as for TargetType3 of PassiveSkills,
    /// where TargetType2 and EffectType each choose a target and both must hold when both apply.
    /// Spreading runs the helpers at once, so RewardKinds and SkillTargets have to be initialised
    /// before this field.
    /// </summary>
    private static readonly Link[] Links =
    [
        .. Required("Units", Group, "GroupId"),
        .. Required("Units", Series, "SeriesId"),
        .. Required("Units", new("NeedLvUps", "NeedLvupId"), "ExpTableId"),
        .. Required("Units", new("UnitSkills", "UnitId"), "UnitId"),
        .. Required("Units", new("UnitVitalityRates", "UnitId"), "UnitId"),
        .. Required("UnitGroups", Unit, "DefaultUnitId"),
        .. Required("UnitGroups", Group, "Id"),
        .. Required("UnitSkills", Unit, "UnitId"),
        .. Required("UnitSkills", new("ActiveSkills", "SkillId"), "ActiveSkillId"),
        .. Optional("UnitSkills", new("PassiveSkills", "SkillId"), "PassiveSkillId1 PassiveSkillId2 PassiveSkillId3"),
        .. Optional(
            "UnitSkills",
            new("SkillLevelUpResources", "LevelupResourceId"),
            "ActiveSkillLevelupResourceId PassiveSkill1LevelupResourceId PassiveSkill2LevelupResourceId PassiveSkill3LevelupResourceId"),
        .. Optional("SkillLevelUpResources", SkillItem, "Resource1Id Resource2Id Resource3Id"),
        .. Required("ActiveSkills PassiveSkills", new("server/SkillMissions", "Id"), "ReleaseMission"),
        .. ByKind("ActiveSkills PassiveSkills", "TargetType2", SkillTargets, "TargetType3"),
        .. ByKind("PassiveSkills", "EffectType", new() { [601] = Bastion }, "TargetType3"),
        .. Required("UnitVitalityRates NewUnitSettings", Unit, "UnitId"),
        .. Required("VoiceBattleSettings VoiceGachaSettings VoiceHomeSettings VoiceLevelUpSettings VoiceOverLimitSettings", Unit, "UnitId"),
        .. Required("VoiceTeamSettings UnitSkillUnlockWords", Group, "GroupId"),

        .. Required("Stages", Event, "EventId"),
        .. Optional("Stages", Chapter, "ChapterId"),
        .. Optional("Stages", Bastion, "EnemyBaseId"),
        .. Optional("Stages", new("StageRestrictions", "RestrictionId"), "RestrictionId"),
        .. Optional("Stages", new("StageRewardSettings", "StageRewardId"), "StageRewardId"),
        .. Required("StageEnemies", Stage, "EventId/StageId"),
        .. Required("StageEnemies", new("UnitEnemies", "UnitId"), "EnemyId"),
        .. ByKind("StageRestrictions", "RestrictionType", new() { [2] = Group }, "RestrictionValue"),
        .. Required("StageRewardSettings", new("StageRewardLineups", "RewardLineupId"), "RewardLineupId"),
        .. Rewards("StageRewardLineups", "RewardType", "RewardId"),
        .. Optional("ScenarioSettings", Stage, "EventId/StageId"),
        .. Required("CharacterScenarios", Group, "CharacterGroupId"),
        .. Required("CharacterScenarios", Scenario, "ScenarioId"),

        .. Required("server/EventBonusUnits server/EventSchedules", Event, "EventId"),
        .. Required("server/EventBonusUnits", Unit, "UnitId"),
        .. Required("GachaTickets server/GachaRolls server/GachaSteps server/GachaBanners", new("server/Gachas", "Id"), "GachaShopItemId"),
        .. Required("server/Gachas", new("server/GachaRolls", "GachaShopItemId"), "Id"),
        .. Required("server/Gachas", new("server/GachaBanners", "GachaShopItemId"), "Id"),
        .. Required("server/Gachas", new("server/Notices", "Id"), "NoticeId"),
        .. Required("server/GachaRolls", new("server/GachaPools", "PoolId"), "PoolId LastPoolId"),
        .. Optional("server/GachaPools server/GachaSteps", Unit, "UnitId"),
        .. Required("server/GachaBanners", Unit, "Unit1 Unit2"),
        .. Required("server/ScoutLineups", new("ScoutTickets", "ScoutTicketId"), "ScoutTicketId"),
        .. Required("server/LoginBonusRewards", new("server/LoginBonuses", "Id"), "LoginBonusId"),
        .. Rewards("server/LoginBonusRewards", "RewardType", "RewardId"),
        .. Rewards("server/FreeMatchRewards server/RankMatchOrbRewards server/RankMatchResultRewards", "RewardType", "RewardId"),
        .. Required("server/RankMatchResultRewards", new("server/RankMatchClasses", "Id"), "RankRangeId"),
        .. Required("server/ShopDealGoods", new("ShopStoreItems", "ShopStoreItemId"), "ShopStoreItemId"),
        .. Rewards("server/ShopDealGoods server/ShopExchanges", "RewardType", "RewardId"),
        .. Required("server/SimulatedPlayers", Title, "TitleId"),
        .. Optional("server/SimulatedPlayers", Unit, "Unit1 Unit2 Unit3 Unit4 Unit5"),
    ];

    /// <summary>
    /// The set of known values is built once per link, before its rows are read, so each row costs
    /// one lookup. The query is lazy: nothing is checked until the result is enumerated.
    /// </summary>
    public static IEnumerable<Problem> Check(TableSet tables) =>
        from link in Links
        let known = tables[link.Target.Table].Rows.Select(row => ValueOf(row, link.Target.Field)).ToHashSet()
        from row in tables[link.Table].Rows
        where link.Applies(row) && !known.Contains(ValueOf(row, link.Field))
        select new Problem(row.Origin, $"{link.Field} is {ValueOf(row, link.Field)}, which {link.Target.Table} does not have");

    /// <summary>Tables and fields are separated by spaces; "A/B" is one key of two fields.</summary>
    private static IEnumerable<Link> Required(string tables, Key target, string fields) =>
        from table in tables.Split(' ')
        from field in fields.Split(' ')
        select new Link(table, field, target, _ => true);

    /// <summary>0 means none.</summary>
    private static IEnumerable<Link> Optional(string tables, Key target, string fields) =>
        Required(tables, target, fields).Select(link => link with { Applies = row => row.Int(link.Field.Split('/')[0]) != 0 });

    /// <summary>Another field of the row says which table is meant.</summary>
    private static IEnumerable<Link> ByKind(string tables, string kindField, Dictionary<int, Key> targets, string field) =>
        from target in targets
        from link in Required(tables, target.Value, field)
        select link with { Applies = row => row.Int(kindField) == target.Key };

    /// <summary>
    /// Gives nine links per table, one for each entry of RewardKinds, of which at most one applies
    /// to a row. Kind 2 with id 15 is looked up in Items only; a kind that is not listed passes.
    /// Unlike with Optional, an id of 0 is looked up as well.
    /// </summary>
    private static IEnumerable<Link> Rewards(string tables, string kindField, string field) =>
        ByKind(tables, kindField, RewardKinds, field);

    /// <summary>
    /// EventId 12 and StageId 3 become "12/3". The slash keeps this apart from event 1 and stage
    /// 23. A single field gives just its own text.
    /// </summary>
    private static string ValueOf(Row row, string field) => string.Join('/', field.Split('/').Select(row.Text));

    /// <summary>
    /// Field may hold two names joined by a slash. Table may contain a slash too, as in
    /// "server/Gachas", but that one is part of the name and is not split.
    /// </summary>
    private sealed record Key(string Table, string Field);

    /// <summary>
    /// Applies decides for each row whether the reference counts. Required accepts all rows;
    /// Optional and ByKind replace the condition on a copy, so the later one wins and the two do
    /// not combine. For a key of two fields, Optional tests only the first: event 0 is skipped, but
    /// event 5 with stage 0 is looked up as "5/0".
    /// </summary>
    private sealed record Link(string Table, string Field, Key Target, Func<Row, bool> Applies);
}
