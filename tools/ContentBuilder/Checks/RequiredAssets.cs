namespace Korvan.ContentBuilder;

/// <summary>The pictures ("atlas@sprite") and sounds (paths) that the game will ask for on account of a table's row.</summary>
public static class RequiredAssets
{
    private const string Updated = "sprites/02_update/";
    private const int IconsPerPage = 200;

    private static readonly Rule[] Rules =
    [
        new("Units", UnitPictures),
        new("UnitGroups", row => [$"{Updated}group_slot/group_slot@gallery_chara_list_{row["GroupId"]}"]),
        new("UnitEnemies", row => Motions("02_enemy_unit", int.TryParse(row.Text("ImageName"), out var other) ? other : row.Int("UnitId"))),
        new("UnitBastions", row => [$"{Updated}battle_base/battle_bg_{row["UnitId"]}"]),
        new("Stages", row => row.Text("BattleBgmName") is { Length: > 0 } music ? [$"Sounds/BGM/{music}"] : []),
        new("UnitSkillUnlockWords", Voices),
        new("VoiceBattleSettings", Voices),
        new("VoiceGachaSettings", Voices),
        new("VoiceHomeSettings", Voices),
        new("VoiceLevelUpSettings", Voices),
        new("VoiceOverLimitSettings", Voices),
        new("VoiceSystemSettings", Voices),
        new("VoiceTeamSettings", Voices),
    ];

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

    private static IEnumerable<string> Motions(string side, int id) =>
        Enumerable.Range(1, 5).Select(motion => $"{Updated}04_chara_motion/{side}/chara_{id}@chara_{id}_{motion}");

    private static IEnumerable<string> Voices(Row row) =>
        row.Cells.Where(cell => cell.Key.EndsWith("FileName") && cell.Value is not "").Select(cell => $"Sounds/Voices/{cell.Value}");

    private sealed record Rule(string Table, Func<Row, IEnumerable<string>> Addresses);
}
