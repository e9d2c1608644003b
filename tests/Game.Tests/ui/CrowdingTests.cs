using CsCheck;
using Korvan.Driver;

namespace Korvan.Tests;

/// <summary>The rule that <c>legible</c> and the layout tests hold every screen to: boxes keep to their plate, and rows keep apart.</summary>
public sealed class CrowdingTests : GameFixture
{
    private const float Slack = 2;

    [Fact]
    public void AColumnThatOutgrowsItsPlateIsNamedAtTheEndsThatItRunsOutOf()
    {
        Gen.Select(Gen.Int[1, 8], Gen.Int[20, 120], Gen.Int[0, 16], Gen.Bool).Sample((count, height, gap, isSlidAway) =>
        {
            var plate = Kit.Plate("Plate", Ui.Repeat(count, i => Ui.Image($"Entry{i}", Kit.Sprite("tab_off")).Size(136, height)))
                .AsColumn(gap).Size(160, 480).At(isSlidAway ? 2000 : 0, 0);
            var faults = FaultsOf(plate);

            // The column stands in the middle of the plate, so it runs out at both ends alike.
            var top = (480f - (count * height + (count - 1) * gap)) / 2;
            var expected = Enumerable.Range(0, count)
                .Where(i => top + i * (height + gap) < -Slack || top + i * (height + gap) + height > 480 + Slack)
                .Select(i => $"Plate/Entry{i} runs out of Plate");
            Assert.Equal(expected, faults.Select(fault => fault[..fault.IndexOf(':')]));
        }, threads: 1);
    }

    [Fact]
    public void MembersOfARowOverlapWhenWhatTheyHoldIsWiderThanTheirPlaceAndItsGap()
    {
        Gen.Select(Gen.Int[24, 64], Gen.Int[24, 80], Gen.Int[-12, 16]).Sample((slot, medal, spacing) =>
        {
            var row = Ui.Row("Medals", spacing, Ui.Repeat(3, i => Ui.Node($"Socket{i}", Kit.Picture("Medal", Kit.Sprite("card")).Size(medal)).Size(slot)));
            var faults = FaultsOf(row);

            // A row with a negative spacing lays its members over each other on purpose, as a row of stars does, but only by that much.
            var expected =
                from i in Enumerable.Range(0, 3)
                from j in Enumerable.Range(i + 1, 2 - i)
                where medal - (j - i) * (slot + spacing) > Math.Max(-spacing, 0) + Slack
                select $"Socket{i}/Medal and Socket{j}/Medal";
            Assert.Equal(expected, faults.Select(Pair));
        }, threads: 1);
    }

    [Fact]
    public void WhatIsSetAcrossAnEdgeOnPurposeMayCrossIt()
    {
        Node Window(params Node[] more)
        {
            var badge = Kit.Badge();
            badge.SetActive(true);
            var window = Kit.Window(WindowSize.Small,
                Kit.TitleBar("お知らせ"),
                Kit.Body(Kit.Message("Message", "届きました。")),
                Kit.ButtonRow(Kit.SecondaryButton("ButtonNo", "閉じる"), Kit.PrimaryButton("ButtonYes", "受け取る")),
                Kit.CloseCorner(),
                badge,
                Kit.Rays(900),
                Kit.Highlight("Selected"));
            window.Child("WindowImage")!.Containing(more);
            return window;
        }

        Assert.Empty(FaultsOf(Window()));

        // The same corner button, put in a row that reaches past the frame, is no longer set across the edge but placed.
        var tools = Ui.Row("Tools", Kit.Gap, Kit.RoundButton("Extra", "close")).Size(56).Anchored(Anchor.MiddleRight, 40, 0);
        Assert.Equal(["Window/WindowImage/Tools/Extra runs out of Window/WindowImage"], FaultsOf(Window(tools)).Select(fault => fault[..fault.IndexOf(':')]));
    }

    [Fact]
    public void AMarkSetAcrossAnEdgeMayCrossItOnlyWithItsCentreOnTheEdgeAndWhenItIsSmall()
    {
        // The close corner, moved out by the offset and grown; a mark as big as a small window's side is no corner.
        Gen.Select(Gen.Int[16, 160], Gen.Int[-16, 16]).Sample((size, outwards) =>
        {
            var corner = Kit.RoundButton("Corner", "close", size: size).CenteredOn(Anchor.UpperRight, outwards, outwards);
            var faults = FaultsOf(InWindow(corner));

            var isMark = outwards <= Slack && size <= 72;
            var isFault = size / 2f + outwards > Slack && !isMark;
            Assert.Equal(isFault ? ["Window/WindowImage/Corner runs out of Window/WindowImage"] : Array.Empty<string>(), faults.Select(Subject));
        }, threads: 1);
    }

    [Fact]
    public void AHighlightDrawnAroundItsParentMaySpillOnlyAFewUnits()
    {
        Gen.Int[-4, 40].Sample(spill =>
        {
            var faults = FaultsOf(InWindow(Kit.Shape("Ring", "highlight").Stretch(-spill)));
            Assert.Equal(spill > 8 + Slack ? ["Window/WindowImage/Ring runs out of Window/WindowImage"] : Array.Empty<string>(), faults.Select(Subject));
        }, threads: 1);
    }

    [Fact]
    public void WhatACardOrAPageHoldsKeepsWithinIt()
    {
        // A card in a panel and a page's grid that runs under the footer, as a fourth entry of a fixed grid does.
        Gen.Select(Gen.Int[20, 200], Gen.Int[0, 80], Gen.Int[1, 6]).Sample((icon, below, entries) =>
        {
            var card = Kit.Panel("Frame",
                Kit.Card("Cell", Kit.Icon("info", icon), Kit.Label("Text", "説明", Style.Name).Size(120, 24).Anchored(Anchor.LowerCenter, 0, -below))
                    .Size(300, 100)).Size(600, 500);
            var cardFaults = FaultsOf(card).Select(Subject);
            string[] expected =
            [
                .. icon > 100 + 2 * Slack ? ["Frame/Cell/Icon runs out of Frame/Cell"] : Array.Empty<string>(),
                .. below > Slack ? ["Frame/Cell/Text runs out of Frame/Cell"] : Array.Empty<string>(),
            ];
            Assert.Equal(expected, cardFaults);

            var page = Kit.Page("Page", Ui.Grid("Others", new Vector2(232, 136), Kit.Gap, Ui.Repeat(entries, i => Kit.Card($"Entry{i}"))).Columns(1));
            var tall = entries * 136 + (entries - 1) * Kit.Gap;
            var pageFaults = FaultsOf(page).Select(Subject).ToList();
            Assert.Equal(tall > Screen.BaseHeight - Kit.HeaderHeight - Kit.FooterHeight + 2 * Slack, pageFaults.Count > 0);
        }, threads: 1);
    }

    private static Node InWindow(params Node[] more)
    {
        var window = Kit.Window(WindowSize.Small, Kit.TitleBar("お知らせ"), Kit.Body(Kit.Message("Message", "届きました。")));
        window.Child("WindowImage")!.Containing(more);
        return window;
    }

    private static string Subject(string fault) => fault[..fault.IndexOf(':')];

    private static string Pair(string fault) => fault[..fault.IndexOf(" overlap", StringComparison.Ordinal)];

    private List<string> FaultsOf(Node layout)
    {
        Show(layout);
        var faults = Crowding.Faults([layout.Parent!]).Select(fault => fault.Replace("TestCanvas/", "", StringComparison.Ordinal)).ToList();
        layout.Parent!.DestroyImmediate();
        return faults;
    }
}
