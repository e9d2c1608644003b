/*
 * Proves that the content checks report one spoiled place, and only that one, at its origin. Table
 * and line tests write a spoiled copy of the sample into a temporary checkout and read it back
 * through new Sources; the picture test leaves the files alone and withholds one asset from the
 * catalogue instead. Each test demands a single problem, so the sample itself has to pass these
 * checks for the tests to hold.
 */
namespace Korvan.ContentBuilder.Tests;

/// <summary>Spoils the sample game's own content in one place at a time.</summary>
public sealed class ChecksTests : IDisposable
{
    private static readonly Sources Sample = new(Workspace.Find());

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees the files that
    /// another one spoiled.
    /// </summary>
    private readonly SampleCheckout _checkout = new();

    public void Dispose() => _checkout.Dispose();

    [Theory]
    [InlineData("StageEnemies", "EnemyId", "EnemyId is 987654, which UnitEnemies does not have")]
    [InlineData("StageEnemies", "StageId", "/987654, which Stages does not have")]
    [InlineData("Stages", "EnemyBaseId", "EnemyBaseId is 987654, which UnitBastions does not have")]
    [InlineData("StageRewardLineups", "RewardId", "RewardId is 987654, which Units does not have")]
    public void ADanglingIdIsReportedAtItsRow(string table, string field, string complaint)
    {
        var row = Sample.Tables[table].Rows[0];
        // The other tables are copied unchanged, because an id can be resolved only if the table
        // it points to is there too.
        foreach (var file in Sample.Files("tables"))
        {
            _checkout.Write($"tables/{file.Relative}", file.Stem == table ? Spoil(file.ReadText(), row, field) : file.ReadText());
        }

        var problem = Assert.Single(References.Check(new Sources(_checkout.Workspace).Tables));

        Assert.Equal(row.Origin, problem.Origin);
        Assert.EndsWith(complaint, problem.Message);
    }

    [Theory]
    [InlineData("chara_101001_3", "Units", "UnitId", 101001)]
    [InlineData("skillitem_icon_8_2", "SkillGrowItems", "SkillGrowItemId", 8)]
    [InlineData("race_icon_7", "UnitEnemies", "UnitId", 209002)]
    [InlineData("trophy_3", "Titles", "TitleId", 3)]
    public void AMissingPictureIsReportedAtTheRowThatNeedsIt(string picture, string table, string key, int id)
    {
        var catalogue = new Catalogue(Sample, [new AllBut(picture)]);

        var problem = Assert.Single(ContentChecks.All(Sample, catalogue));

        // Single also requires that the key occurs in exactly one row of the table.
        Assert.Equal(Sample.Tables[table].Rows.Single(row => row.Int(key) == id).Origin, problem.Origin);
    }

    [Theory]
    [InlineData("SkillGrowItems", "星屑(大)")]
    [InlineData("Items", "出撃ptが最大になる!")]
    [InlineData("PassiveSkills", "攻撃力を{0}%アップ(ギルドバトルでは効果5倍)")]
    [InlineData("Items", "使える回数 : 3回")]
    public void HalfWidthMarksBesideJapaneseAreReportedAtTheirRow(string table, string text)
    {
        var row = Sample.Tables.All.First(each => each.Name.Split('/')[^1] == table).Rows[0];
        // Kana and kanji lie above U+3000, so this picks the row's first cell with Japanese text.
        // First throws if the row has none.
        var field = row.Cells.First(cell => cell.Value is string words && words.Any(letter => letter > 0x3000)).Key;
        foreach (var file in Sample.Files("tables", "*.tsv"))
        {
            var original = file.ReadText();
            _checkout.Write($"tables/{file.Relative}", file.Stem == table ? SpoilWith(original, row, field, text) : original);
        }

        var problem = Assert.Single(Punctuation.Check(new Sources(_checkout.Workspace).Tables));

        Assert.Equal(row.Origin, problem.Origin);
        // The untouched sample must give no complaint, which ties the problem above to the spoiled
        // cell.
        Assert.Empty(Punctuation.Check(Sample.Tables));
    }

    [Theory]
    [InlineData("pages", "help.html", "<li>(4回まで)</li>")]
    [InlineData("pages", "contact.html", "<li>ユーザーID(ヘルプの先頭に表示されます)</li>")]
    [InlineData("scenarios", "main/main_1_1.txt", "> nerka normal この欠けたお皿は?")]
    [InlineData("art", "resources/ui/growth/logos.svg", "<text x=\"300\" fill=\"url(#growth-rose)\">限界突破!</text>")]
    public void HalfWidthMarksBesideJapaneseInAPageAScenarioOrLetteringAreReportedAtTheirLine(string folder, string relative, string line)
    {
        var pattern = "*" + Path.GetExtension(relative);
        var file = Sample.Files(folder, pattern).Single(each => each.Relative == relative);
        var lines = file.ReadText().Split('\n').ToList();
        // Index 2 makes the new text the third line, which is why the origin below ends in (3).
        lines.Insert(2, line);
        _checkout.Write($"{folder}/{relative}", string.Join('\n', lines));

        var problem = Assert.Single(Punctuation.CheckLines(new Sources(_checkout.Workspace).Files(folder, pattern)));

        Assert.Equal($"{file.Origin}(3)", problem.Origin);
        Assert.Empty(Punctuation.CheckLines(Sample.Files(folder, pattern)));
    }

    private static string Spoil(string text, Row row, string field) => SpoilWith(text, row, field, "987654");

    /// <summary>
    /// Replaces one cell and leaves the rest of the text as it was. The row's origin ends in its
    /// one-based line number, so an origin of the form name(5) splits into name, 5 and an empty
    /// string, and gives index 4.
    /// </summary>
    private static string SpoilWith(string text, Row row, string field, string value)
    {
        var lines = text.Split('\n');
        var index = int.Parse(row.Origin.Split('(', ')')[1]) - 1;
        // Cells are matched to column names by position, so the row's keys must come in the order
        // of the file's columns. Zip stops at the shorter side.
        lines[index] = string.Join('\t', lines[index].Split('\t').Zip(row.Cells.Keys, (cell, name) => name == field ? value : cell));
        return string.Join('\n', lines);
    }

    /// <summary>
    /// Runs the full set of producers but drops the asset of the given name, as if nobody had made
    /// it.
    /// </summary>
    private sealed class AllBut(string name) : IProducer
    {
        public IEnumerable<Asset> Produce(Sources sources) =>
            Catalogue.AllProducers().SelectMany(producer => producer.Produce(sources)).Where(asset => asset.Name != name);
    }
}
