/*
 * Derives from table rows the addresses of pictures and sounds, and reports those that the
 * catalogue does not ship. Each rule pairs a table with a function from a row to its addresses;
 * Check runs every rule over its table's rows. The address patterns and page sizes here have to
 * agree with whatever lays out the atlases, or existing pictures will be reported as missing.
 */
namespace Korvan.ContentBuilder;

/// <summary>The pictures ("atlas@sprite") and sounds (paths) that the game will ask for on account of a table's row.</summary>
public static class RequiredAssets
{
    private const string Updated = "sprites/02_update/";
    /// <summary>
    /// Common and Item end in "@", so only the sprite's name is appended, whereas Updated is a bare
    /// folder prefix.
    /// </summary>
    private const string Common = "sprites/01_permanent/01_common/common@";
    private const string Item = Updated + "013_item/item_icon@";
    /// <summary>
    /// Items with a ShopStoreItemId of 100 or less need their picture; from 101 on none is asked
    /// for.
    /// </summary>
    private const int FirstDeal = 101;
    private const int IconsPerPage = 200;
    private const int EventBannersPerPage = 27;
    private const int BackgroundLayers = 4;
    private const int TrophiesPerPage = 125;

    /// <summary>
    /// A table may appear in several rules, which are applied independently. An empty list means
    /// that the row needs nothing, as with a blank music name or a GachaPointId of 0. The gacha
    /// ticket's address ignores the row, so it is required once the table has any rows.
    /// </summary>
    private static readonly Rule[] Rules =
    [
        new("Units", UnitPictures),
        new("Units", UnitMarks),
        new("UnitEnemies", RaceMarks),
        new("Items", row => [$"{Item}item_icon_{row["ItemId"]}"]),
        new("ExpItems", row => FramedAndBare($"{Item}expitem_icon_{row["ExpItemId"]}")),
        new("SkillGrowItems", row => FramedAndBare($"{Item}skillitem_icon_{row["SkillGrowItemId"]}")),
        new("GachaTickets", _ => [$"{Item}gachaticket_icon_xxx"]),
        new("ScoutTickets", _ => [$"{Item}tradeticket_icon_1"]),
        new("EventSettings", row => row.Text("PointName") == "" ? [] : [$"{Item}medal_icon_{row["EventId"]}"]),
        new("ShopStoreItems", row => row.Int("ShopStoreItemId") < FirstDeal ? [Item + row.Text("ImageName")] : []),
        new("Titles", row => [Trophy(row.Text("Image"))]),
        new("UnitGroups", row => [$"{Updated}group_slot/group_slot@gallery_chara_list_{row["GroupId"]}"]),
        new("UnitEnemies", row => Motions("02_enemy_unit", int.TryParse(row.Text("ImageName"), out var other) ? other : row.Int("UnitId"))),
        new("server/Gachas", row => row.Int("GachaPointId") == 0 ? [] : [$"{Item}gacha_point_icon_{row["GachaPointId"]}"]),
        new("server/HomeBanners", row => [$"{Updated}05_event/01_banner/home_banner/home_banner_1@{row["Image"]}"]),
        new("server/LoginBonuses", row => [$"{Updated}12_login_bonus/loginbonus_bg_{row["BannerId"]}@loginbonus_bg_{row["BannerId"]}"]),
        new("UnitBastions", row => [$"{Updated}battle_base/battle_bg_{row["UnitId"]}"]),
        new("Stages", row => row.Text("BattleBgmName") is { Length: > 0 } music ? [$"Sounds/BGM/{music}"] : []),
        new("Stages", row => row.Text("BattleBgName") is { Length: > 0 } place ? Backgrounds(place) : []),
        new("EventSettings", row => int.TryParse(row.Text("ImageName"), out var number) ? [EventBanner(number)] : []),
        new("Chapters", row => [$"{Updated}gallery_scenario_banner/main@gallery_scenario_bnr_main_{row["ImageName"]}"]),
        new("UnitGroups", row => [$"{Updated}gallery_scenario_banner/chara@gallery_scenario_bnr_chara_{row["GroupId"]}"]),
        new("UnitSkillUnlockWords", Voices),
        new("VoiceBattleSettings", Voices),
        new("VoiceGachaSettings", Voices),
        new("VoiceHomeSettings", Voices),
        new("VoiceLevelUpSettings", Voices),
        new("VoiceOverLimitSettings", Voices),
        new("VoiceSystemSettings", Voices),
        new("VoiceTeamSettings", Voices),
    ];

    /// <summary>
    /// An address shared by several rows is reported for each of them, so one missing frame can
    /// give many problems.
    /// </summary>
    public static IEnumerable<Problem> Check(TableSet tables, Catalogue catalogue) =>
        from rule in Rules
        from row in tables[rule.Table].Rows
        from address in rule.Addresses(row)
        where !catalogue.Ships(address)
        select new Problem(row.Origin, $"needs {address}, which nothing makes");

    private static IEnumerable<string> UnitPictures(Row row)
    {
        var id = row.Int("UnitId");
        return
        [
            .. Motions("01_unit", id),
            $"{Updated}01_chara_icon/chara_icon_{row["GroupId"]}_{(id % 1000 - 1) / IconsPerPage + 1}@icon_chara_{id}",
            $"{Updated}chara_bust_up/{row["BustUpImage"]}",
            $"{Updated}chara_bust_up_new/chara_bust_up_new_{id}",
            $"{Updated}08_skill/chara_cutin/skill_chara_{id}",
        ];
    }

    /// <summary>
    /// The style and most rarity marks are padded to two digits, so rarity 4 gives "04", but the
    /// gacha frame takes the plain "4".
    /// </summary>
    private static IEnumerable<string> UnitMarks(Row row)
    {
        var rarity = row.Int("Rare");
        return
        [
            $"{Common}common_charIcon_icon_type_{row.Int("BattleStyle"):D2}",
            $"{Common}common_charIcon_frame_Star_{rarity:D2}",
            $"{Common}common_charIcon_bg_Star_{rarity:D2}",
            $"{Common}common_charIcon_icon_Star_{rarity:D2}",
            $"sprites/01_permanent/006_chara/chara@character_compare_icon_Star_{rarity:D2}",
            $"sprites/01_permanent/007_chara_frame/chara_frame@gacha_frame_bg_{rarity}",
        ];
    }

    /// <summary>
    /// A race of 0 or below means none, so a row yields up to two icons.
    /// </summary>
    private static IEnumerable<string> RaceMarks(Row row) =>
        new[] { row.Int("Race1"), row.Int("Race2") }.Where(race => race > 0).Select(race => $"{Common}race_icon_{race}");

    private static IEnumerable<string> FramedAndBare(string address) => [address, $"{address}_2"];

    /// <summary>
    /// Pages hold 125 trophies: 125 is on page 1 and 126 on page 2. An image that is not a number
    /// is looked for on page 1 under its own name.
    /// </summary>
    private static string Trophy(string image) =>
        $"{Updated}trophy/trophy_{(int.TryParse(image, out var number) ? (number - 1) / TrophiesPerPage + 1 : 1)}@trophy_{image}";

    /// <summary>
    /// The numbers 1 to 5 are those of the battle motions, Stand to Hurt.
    /// </summary>
    private static IEnumerable<string> Motions(string side, int id) =>
        Enumerable.Range(1, 5).Select(motion => $"{Updated}04_chara_motion/{side}/chara_{id}@chara_{id}_{motion}");

    private static IEnumerable<string> Backgrounds(string place) =>
        Enumerable.Range(1, BackgroundLayers).Select(layer => $"{Updated}battle_bg/{place}@{place}_{layer}");

    /// <summary>
    /// Number 27 is the last on page 1, and 28 opens page 2.
    /// </summary>
    private static string EventBanner(int number) =>
        $"{Updated}05_event/01_banner/event_banner/event_banner_{(number - 1) / EventBannersPerPage + 1}@event_select_bnr_{number}";

    /// <summary>
    /// Columns are found by the ending of their name, so a new one ending in FileName is checked
    /// without a change here. An empty text asks for no sound.
    /// </summary>
    private static IEnumerable<string> Voices(Row row) =>
        row.Cells.Where(cell => cell.Key.EndsWith("FileName") && cell.Value is not "").Select(cell => $"Sounds/Voices/{cell.Value}");

    private sealed record Rule(string Table, Func<Row, IEnumerable<string>> Addresses);
}
