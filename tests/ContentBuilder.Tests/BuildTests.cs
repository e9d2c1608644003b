/*
 * Checks the content builder from source files to finished output. Most of the work follows one
 * path: write small sources into a sample checkout, build it, then examine the pictures, versions,
 * host files or complaints. Two tests question Lettering and Table directly instead. Build returns
 * a report as text, which is empty when nothing has changed. The test framework creates a new
 * instance for each test and each row of data, so no checkout is shared.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Korvan.Engine;
using SkiaSharp;

namespace Korvan.ContentBuilder.Tests;

public sealed class BuildTests : IDisposable
{
    private readonly SampleCheckout _checkout = new();

    public void Dispose() => _checkout.Dispose();

    /// <summary>
    /// The id "own" is blue in the figure and red in the sheet, so mixing up the ids would show as
    /// a wrong colour. The id "shared" is defined only in the palette.
    /// </summary>
    [Fact]
    public void SheetsShareDefinitionsAndIncludeOtherArtWithoutMixingUpIds()
    {
        _checkout.Write("art/defs/palette.svg", $"<svg><defs>{Paint("shared", "lime")}</defs></svg>");
        // Only the right half is painted, and the sheet's crop of 10 0 10 10 takes exactly that
        // half.
        _checkout.Write("art/parts/figure.svg", $"""
            <svg viewBox="0 0 20 10"><defs>{Paint("own", "blue")}</defs><rect x="10" width="10" height="10" fill="url(#own)"/></svg>
            """);
        _checkout.Write("art/resources/Kit/sheet.svg", $"""
            <svg xmlns="http://www.w3.org/2000/svg" data-pivot="0.5 0">
              <defs>{Paint("own", "red")}</defs>
              <symbol id="banner" viewBox="0 0 30 10" data-border="1 2 3 4">
                <rect width="20" height="10" fill="url(#own)"/>
                <image href="art:figure" x="10" width="10" height="10" data-crop="10 0 10 10"/>
                <rect x="20" width="10" height="10" fill="url(#shared)"/>
              </symbol>
              <symbol id="dot" viewBox="-2 -2 4 4" data-density="3"><rect width="2" height="2" fill="url(#own)"/></symbol>
            </svg>
            """);

        _checkout.Build();

        var banner = _checkout.BuiltInPicture("kit", "banner");
        // Without a density of its own, the 30 by 10 banner gets two pixels a unit, hence 60 by
        // 20. The pivot comes from the root element, and the border stays in units.
        Assert.Equal((60, 20, new Vector2(0.5f, 0), new Insets(1, 2, 3, 4)), (banner.Width, banner.Height, banner.Pivot, banner.Border));
        // Pixels 10, 30 and 50 are units 5, 15 and 25, the middle of each third.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Lime], new[] { 10, 30, 50 }.Select(x => SampleCheckout.ColorAt(banner, x, 10)));
        var dot = _checkout.BuiltInPicture("kit", "dot");
        // At density 3 the 4 unit view is 12 pixels wide and starts at -2, so the square from 0 to
        // 2 covers pixels 6 to 12. Pixel 2 lies outside it and pixel 9 inside.
        Assert.Equal((0, SKColors.Red), (SampleCheckout.ColorAt(dot, 2, 2).Alpha, SampleCheckout.ColorAt(dot, 9, 9)));
    }

    [Fact]
    public void AnEditBakesOnlyWhatChangedAndMovesTheHostToANewVersion()
    {
        _checkout.Write("art/bundles/sprites/a/sheet.svg", Sheet("red"));
        // Deleted below, to show that its bundle leaves the host as well.
        _checkout.Write("art/bundles/sprites/gone/x.svg", """<svg viewBox="0 0 2 2"><rect width="1" height="1"/></svg>""");
        _checkout.Write("tables/Items.tsv", "Id\n1");
        _checkout.Build();
        var before = Versions();
        // Nothing has changed since the last build, so there is nothing to report.
        Assert.Equal("", _checkout.Build());

        _checkout.Write("art/bundles/sprites/a/sheet.svg", Sheet("blue"));
        File.Delete(Path.Combine(_checkout.Workspace.Content, "art/bundles/sprites/gone/x.svg"));
        // The two assets left are "painted" and "plain". The edit changes only the paint that
        // "painted" refers to, so "plain" is not baked again though it shares the file.
        Assert.Contains("2 assets, 1 baked", _checkout.Build());

        var version = (int)Versions()["AssetBundleVersion"]!;
        Assert.NotEqual((int)before["AssetBundleVersion"]!, version);
        // The table was not touched, so its version must stay the same while that of the bundles
        // moves.
        Assert.Equal((int)before["Tables"]!["Items"]!, (int)Versions()["Tables"]!["Items"]!);
        var host = _checkout.Output("host/assetbundle");
        // Compares every file under the host folder, so a leftover from the earlier version or the
        // deleted bundle would fail the test. The version is padded to six digits, as in 000012,
        // and ordinal order puts the capital A first.
        Assert.Equal(
            new[] { "Android", "assetbundles.csv", "scenes", "sprites/a" }.Select(name => $"{host}/{version:D6}/EncryptedAndroid/{name}"),
            Directory.GetFiles(host, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ArtLetteredBeforeItsFontsArrivedIsBakedAgainOnceTheyHave()
    {
        _checkout.Write("art/resources/kit/sheet.svg", """
            <svg>
              <symbol id="sign" viewBox="0 0 40 10"><text y="8" font-size="8">【あ】</text></symbol>
              <symbol id="plain" viewBox="0 0 2 2"><rect width="2" height="2"/></symbol>
            </svg>
            """);

        // A letter without a font is reported but does not stop the build, so the sign is baked
        // without its proper lettering.
        Assert.Contains("no installed font has あ", _checkout.Build(new Lettering([("A", "DejaVu Sans"), ("あ", null)])));

        // No source has changed. Only the sign holds text, so it alone is baked again, one of two.
        Assert.Contains("2 assets, 1 baked", _checkout.Build());
    }

    /// <summary>
    /// Depends on the fonts installed where it runs, and fails on a machine that lacks the art's
    /// own family.
    /// </summary>
    [Fact]
    public void OnThisMachineTheArtIsLetteredInItsOwnFontWithNoLetterMissing()
    {
        var lettering = Lettering.Installed();

        var familyOf = lettering.Faces.ToDictionary(face => face.Letter, face => face.Family);
        Assert.Equal((Picture.FontFamily, Picture.FontFamily), (familyOf["A"], familyOf["あ"]));
        Assert.Equal("", lettering.Missing);
    }

    [Fact]
    public void TablesBecomeTypedJson()
    {
        // The note line is skipped, and a heading without a type holds whole numbers. The
        // backslash and n in the name become a line break, 5000000000 is too large for 32 bits,
        // and the second row shows that empty cells become 0, false or an empty text.
        var table = new Table(
            "T", "T.tsv", "# note\nId\tName:text\tRate:float\tOn:bool\tBig:long\n1\t剣\\n盾\t0.1\ttrue\t5000000000\n\t\t\t0\t\n");

        Assert.Equal(
            """[{"Id":1,"Name":"剣\n盾","Rate":0.1,"On":true,"Big":5000000000},{"Id":0,"Name":"","Rate":0,"On":false,"Big":0}]""",
            table.Json);
    }

    /// <summary>
    /// Row numbers count the heading and the notes: in the first case the short row is the third
    /// line. Each complaint gives only the beginning of the expected message.
    /// </summary>
    [Theory]
    [InlineData("tables/Items.tsv", "Id\tName:text\n# note\n1\n", "content/tables/Items.tsv(3): 1 cells")]
    [InlineData("tables/Items.tsv", "Id\n1\nx\n", "content/tables/Items.tsv(3): Id is \"x\"")]
    [InlineData("tables/Items.tsv", "Id:date\n", "content/tables/Items.tsv(1): the heading")]
    [InlineData("art/parts/a.svg", "<svg>\n<g></svg>", "content/art/parts/a.svg(2)")]
    [InlineData("art/parts/a.svg", """<svg><rect fill="url(#lost)"/></svg>""", "content/art/parts/a.svg: a refers to #lost")]
    [InlineData("art/parts/a.svg", """<svg><image href="art:lost"/></svg>""", "content/art/parts/a.svg: a includes lost")]
    [InlineData("art/parts/a.svg", """<svg><symbol id="x"/><symbol id="x"/></svg>""", "content/art/parts/a.svg: @x is already made")]
    [InlineData("art/resources/a.svg", "<svg/>", "content/art/resources/a.svg: a: a picture needs a viewBox")]
    public void BadSourcesAreRefusedByFileAndRow(string path, string text, string complaint)
    {
        _checkout.Write(path, text);

        var problems = ContentException.ProblemsOf(Assert.ThrowsAny<Exception>(_checkout.Build));

        // Single also demands that one mistake gives one problem, without others that follow from
        // it.
        Assert.StartsWith(complaint, Assert.Single(problems!).ToString());
    }

    /// <summary>
    /// Both stops have the same colour, so the gradient is flat and a pixel can be compared
    /// exactly, yet the paint still has to be found by its id.
    /// </summary>
    private static string Paint(string id, string color) =>
        $"""<linearGradient id="{id}"><stop stop-color="{color}"/><stop offset="1" stop-color="{color}"/></linearGradient>""";

    /// <summary>
    /// Only "painted" uses the paint, so another colour changes one symbol of the two.
    /// </summary>
    private static string Sheet(string color) => $"""
        <svg><defs>{Paint("paint", color)}</defs>
        <symbol id="painted" viewBox="0 0 2 2"><rect width="2" height="2" fill="url(#paint)"/></symbol>
        <symbol id="plain" viewBox="0 0 2 2"><rect width="2" height="2"/></symbol></svg>
        """;

    /// <summary>
    /// Reads the file anew on each call, so a result kept from before a build can be compared with
    /// a later one.
    /// </summary>
    private JsonNode Versions() => JsonNode.Parse(File.ReadAllText(_checkout.Output("versions.json")))!;
}
