/*
 * Turns table rows into SVG pictures for the content host. Produce first walks the banner rows,
 * looking up the two units each one shows, then groups the step rows by gacha to make one map per
 * gacha and one island per step. Large and Small only supply what lies inside the frame: Framed
 * adds the scene, colour wash and border, and Lettering draws the words. It is a lazy iterator, so
 * a bad row fails only while the result is being enumerated.
 */
using System.Security;

namespace Korvan.ContentBuilder;

/// <summary>Paints each gacha's large and small banner, and the map of each step-up gacha, from their tables.</summary>
public sealed class GachaBanners : IProducer
{
    private const string Updated = "sprites/02_update/";
    private const string Ink = "#2B2440";
    private const string Gold = "#FFDD66";
    /// <summary>
    /// Banners are split over numbered bundles by id. Changing either page size moves existing
    /// banners to other bundles.
    /// </summary>
    private const int LargePerPage = 18;
    private const int SmallPerPage = 65;

    public IEnumerable<Asset> Produce(Sources sources)
    {
        // Unit ids must be unique here, and each Unit1 and Unit2 below must exist among them, or
        // the lookup throws.
        var units = sources.Tables["Units"].Rows.ToDictionary(row => row.Int("UnitId"));
        foreach (var row in sources.Tables["server/GachaBanners"].Rows)
        {
            var id = row.Int("GachaShopItemId");
            yield return Numbered("gacha_banner", id, LargePerPage, Large(row, units[row.Int("Unit1")], units[row.Int("Unit2")]));
            yield return Numbered("gacha_banner_s", id, SmallPerPage, Small(row));
        }

        foreach (var steps in sources.Tables["server/GachaSteps"].Rows.GroupBy(row => row.Int("GachaShopItemId")))
        {
            yield return Asset.Hosted($"{Updated}07_gacha/02_step_up_bg/step_up_bg_{steps.Key}", $"step_up_bg_{steps.Key}", Map(steps));
            foreach (var step in steps)
            {
                // All islands share one bundle, so the name carries both gacha and step. Two rows
                // with the same pair would clash in Catalogue.
                yield return Asset.Hosted(
                    $"{Updated}07_gacha/03_step_up_step_image/step_image", $"step_image_{steps.Key}_{step["Step"]}", Island(step));
            }
        }
    }

    /// <summary>
    /// Ids count from 1, hence the subtraction: with 18 to a page, id 18 lands on page 1 and id 19
    /// on page 2.
    /// </summary>
    private static Asset Numbered(string kind, int id, int perPage, Picture picture) =>
        Asset.Hosted($"{Updated}{kind}/{kind}_{(id - 1) / perPage + 1}", $"{kind}_{id}", picture);

    /// <summary>
    /// SVG paints in document order, so the unit behind must come before the one in front. The
    /// headings shrink to fit by whole-number division: a Line1 of 5 characters gets the full 58,
    /// one of 7 gets 322 / 7 = 46. The length is the divisor, so Line1 and Line2 must not be empty.
    /// </summary>
    private static Picture Large(Row row, Row front, Row behind) => Framed(784, 328, row, $"""
        <image href="art:ui/kit@rays" x="210" y="-210" width="720" height="720" opacity=".55"/>
        <image href="art:chara_bust_up_{behind["UnitId"]}" x="478" y="-22" width="364" height="390"/>
        <image href="art:chara_bust_up_{front["UnitId"]}" x="266" y="-34" width="403" height="432"/>
        {Sparkles((30, 30, 1), (330, 44, 1.4), (250, 196, 1), (756, 30, 1.3), (570, 26, .9), (40, 296, .8), (326, 290, 1.1))}
        <rect x="28" y="40" width="136" height="34" rx="17" fill="url(#kit-navy)" stroke="#F5C34B" stroke-width="2.5"/>
        {Lettering(row.Text("Tag"), 96, 64, 19, "#FFE49A", "middle")}
        <g transform="rotate(-4 28 170)">
          {Lettering(row.Text("Line1"), 28, 142, Math.Min(58, 322 / row.Text("Line1").Length), "#fff")}
          {Lettering(row.Text("Line2"), 28, 214, Math.Min(68, 380 / row.Text("Line2").Length), Gold)}
        </g>
        {Lettering(row.Text("Catch"), 28, 262, 19, "#fff")}
        {NamePlate(front, 468)}{NamePlate(behind, 672)}
        """);

    /// <summary>
    /// Line1 must not be empty here either; up to 5 characters keep the full size of 26.
    /// </summary>
    private static Picture Small(Row row) => Framed(256, 96, row, $"""
        <image href="art:chara_bust_up_{row["Unit1"]}" x="116" y="-24" width="179" height="192"/>
        {Sparkles((150, 76, .7), (132, 16, .5))}
        {Lettering(row.Text("Line1"), 14, 43, Math.Min(26, 154 / row.Text("Line1").Length), "#fff")}
        {Lettering(row.Text("Line2"), 14, 76, 26, Gold)}
        """);

    /// <summary>
    /// The x is the centre of the plate: 468 spans 374 to 562 and 672 spans 578 to 766, which
    /// leaves a gap between the two and stays inside the 784 of the large banner.
    /// </summary>
    private static string NamePlate(Row unit, int x) => $"""
        <rect x="{x - 94}" y="266" width="188" height="48" rx="12" fill="url(#kit-navy)" fill-opacity=".92"
            stroke="#F5C34B" stroke-width="2"/>
        {Lettering(unit.Text("UnitCatchphrase"), x, 285, 15, "#FFE49A", "middle")}
        {Lettering($"★{unit["Rare"]} {unit["Name"]}", x, 306, 19, "#fff", "middle")}
        """;

    /// <summary>
    /// The scene is a 16:9 picture shifted up by a sixteenth of the width, so it reaches down to
    /// half the width: 392 for the large banner and 128 for the small one, enough to cover both.
    /// The wash is densest at the left, where the words stand. The gold line goes over a wider dark
    /// one, which stays visible on both sides of it.
    /// </summary>
    private static Picture Framed(int width, int height, Row row, string content) => Svg(width, height, $"""
        <defs>
          <clipPath id="plate"><rect x="3" y="3" width="{width - 6}" height="{height - 6}" rx="16"/></clipPath>
          <linearGradient id="wash">
            <stop stop-color="{row["Color"]}" stop-opacity=".95"/><stop offset=".7" stop-color="{row["Color"]}" stop-opacity=".1"/>
          </linearGradient>
        </defs>
        <g clip-path="url(#plate)">
          <image href="art:{row["Scene"]}" y="{-width / 16}" width="{width}" height="{width * 9 / 16}"/>
          <rect width="{width}" height="{height}" fill="url(#wash)"/>
          {content}
        </g>
        <rect x="4" y="4" width="{width - 8}" height="{height - 8}" rx="16" fill="none" stroke="{Ink}" stroke-width="8"/>
        <rect x="4" y="4" width="{width - 8}" height="{height - 8}" rx="16" fill="none" stroke="url(#kit-gold)" stroke-width="3.5"/>
        """);

    /// <summary>
    /// Joins the steps in the order of their rows, without sorting. X and Y are offsets from (440,
    /// 200) with Y pointing up, so X -100, Y 50 becomes 340,150. The tiny dashes with round caps
    /// show as dots.
    /// </summary>
    private static Picture Map(IEnumerable<Row> steps) => Svg(880, 480, $"""
        <image href="art:gacha_sky" x="-20" width="920" height="518"/>
        <image href="art:gacha_clouds" x="-60" y="330" width="1000" height="250"/>
        <polyline points="{string.Join(' ', steps.Select(step => $"{440 + step.Int("X")},{200 - step.Int("Y")}"))}"
          fill="none" stroke="#FFE49A" stroke-width="8" stroke-linecap="round" stroke-dasharray="0.1 16"/>
        """);

    private static Picture Island(Row step) => Svg(192, 208, $"""
        <image href="art:gacha_island" y="32" width="192" height="176"/>
        <rect x="112" y="3" width="66" height="66" rx="11" fill="url(#kit-gold)" stroke="{Ink}" stroke-width="2.5"/>
        <rect x="117" y="8" width="56" height="56" rx="7" fill="url(#kit-paper)"/>
        <image href="art:{step["Prize"]}" x="117" y="8" width="56" height="56"/>
        {Lettering(step.Text("Title"), 96, 120, 24, Gold, "middle")}
        <rect x="6" y="130" width="180" height="32" rx="16" fill="url(#kit-navy)" stroke="#F5C34B" stroke-width="2"/>
        {Lettering(step.Text("Caption"), 96, 152, 17, "#fff", "middle")}
        """);

    private static string Sparkles(params (int X, int Y, double Scale)[] places) => string.Concat(places.Select(place =>
        $"""<use href="#kit-sparkle" fill="#fff" transform="translate({place.X} {place.Y}) scale({place.Scale})"/>"""));

    /// <summary>
    /// Draws the text twice, outline first, so that the fill covers the inner half of the stroke
    /// and the letters keep their weight.
    /// </summary>
    private static string Lettering(string text, int x, int y, int size, string fill, string anchor = "start")
    {
        var start = $"""<text x="{x}" y="{y}" font-size="{size}" font-weight="900" text-anchor="{anchor}" """;
        // Table text may hold characters such as & or <, which would break the markup unescaped.
        var end = $">{SecurityElement.Escape(text)}</text>";
        return $"""{start}stroke="{Ink}" stroke-width="{size / 5 + 1}" stroke-linejoin="round"{end}{start}fill="{fill}"{end}""";
    }

    private static Picture Svg(int width, int height, string content) =>
        new($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">{content}</svg>""");
}
