using Korvan.Driver;

namespace Korvan.Tests;

/// <summary>Menu pages on a screen taller than 16:9, where the width fits and the height has room to spare.</summary>
public sealed class TallScreenTests : GameFixture
{
    // 1024 by 768 shows the 1136 units of the base width and 852 of height, 212 more than the base screen.
    private const float SpareHeight = 1136f * 768 / 1024 - Screen.BaseHeight;

    public TallScreenTests()
        : base(server: true) => LogIn();

    [Fact]
    public void EveryMenuListGrowsByTheHeightThatTheScreenHasToSpare()
    {
        (string Steps, string List)[] pages =
        [
            ("go Mission\nwait Missions", "Missions"),
            ("go Friend\nwait FriendList", "FriendList"),
            ("go Shop\nwait ShopList", "ShopList"),
            ("go Gacha\nwait Banners", "Banners"),
            ("go QuestSelect\nwait QuestList", "QuestList"),
            ("go Team\ntap ButtonUnitList\nwait UnitGrid", "UnitListPanel"),
            ("go Guild\ntap TopMenu/TeamButton\ntap UnitSlot2\nwait UnitGrid", "TeamEditor"),
        ];

        // The list is the first scroll view at or under the object named.
        static float Height(string list) => Node.Find(list)!.GetInChildren<ScrollView>()!.Node.Rect.Height;
        var grown = pages.Select(page =>
        {
            Play($"{page.Steps}\ndismiss");
            var height = Height(page.List);
            Screen.Resize(1024, 768);
            Step(2);
            var taller = Height(page.List);
            Screen.Resize(Screen.BaseWidth, Screen.BaseHeight);
            Step(2);
            return $"{page.List} {MathF.Round(taller - height)}";
        }).ToList();

        Assert.Equal(pages.Select(page => $"{page.List} {MathF.Round(SpareHeight)}"), grown);
    }

    [Fact]
    public void EveryPageKeepsItsPartsUnderTheHeader()
    {
        (string Steps, string[] Parts)[] pages =
        [
            ("go Mission\nwait Missions", ["PageTitle"]),
            ("go Friend\nwait FriendList", ["PageTitle"]),
            ("go Gallery\nwait ToUnitListButton", ["PageTitle", "Frame", "LargeDisplay"]),
            ("go Team\nwait ButtonUnitList", ["TeamTopPanel/PageTitle"]),
            ("go Guild\ntap RankMatchButton\ntap ButtonYes\nwait RankMatchMenu/BattleButton", ["RankMatchMenu/Season", "Standing"]),
        ];

        // From the screen's top edge to the part's, in units of the base screen, which is as wide as this one.
        static float Below(string part) =>
            MathF.Round((Screen.Size.Y - Camera.WorldToScreen(Node.Find(part)!.WorldRect.Max).Y) * Screen.BaseWidth / Screen.Size.X);
        var moved = pages.SelectMany(page =>
        {
            Play($"{page.Steps}\ndismiss");
            var places = page.Parts.Select(Below).ToList();
            Screen.Resize(1024, 768);
            Step(2);
            var taller = page.Parts.Select(Below).ToList();
            Screen.Resize(Screen.BaseWidth, Screen.BaseHeight);
            Step(2);
            return page.Parts.Select((part, i) => $"{part} {taller[i] - places[i]}");
        }).ToList();

        Assert.Equal(pages.SelectMany(page => page.Parts.Select(part => $"{part} 0")), moved);
    }

    [Fact]
    public void EveryPageReachesDownToTheFooterWhateverRoomTheScreenLeaves()
    {
        // The lowest parts of each page, which a page kept to the base screen's height would leave above an empty band.
        (string Steps, string[] Parts)[] pages =
        [
            ("go Guild\nwait TopMenu/TeamButton", ["Others"]),
            ("go Team\nwait ButtonUnitList", ["ButtonUnitReplace", "ButtonUnitList", "ButtonUnitView"]),
            ("go Guild\ntap RankMatchButton\ntap ButtonYes\nwait RankMatchMenu/BattleButton", ["RankMatchMenu/Season", "Standing"]),
            ("go Gallery\nwait ToUnitListButton", ["Entries"]),
            ("go Team\ntap ButtonUnitReplace\nwait Page1/SaveButton", ["Page1/SaveButton"]),
            ("go Guild\ntap TopMenu/TeamButton\nwait TeamEditor/SaveButton", ["TeamEditor/SaveButton"]),
            ("go Profile\nwait ShareButton", ["Sheet"]),
        ];

        // From the footer's top edge, or that height over a scene without a footer, in units of the base screen.
        static float AboveTheFooter(Target part) =>
            MathF.Round(Camera.WorldToScreen(part.Nodes[0].WorldRect.Min).Y * Screen.BaseWidth / Screen.Size.X) - Kit.FooterHeight;
        var moved = pages.SelectMany(page =>
        {
            Play($"{page.Steps}\ndismiss");
            var places = page.Parts.Select(part => AboveTheFooter(part)).ToList();
            Screen.Resize(1024, 768);
            Step(2);
            var taller = page.Parts.Select(part => AboveTheFooter(part)).ToList();
            Screen.Resize(Screen.BaseWidth, Screen.BaseHeight);
            Step(2);
            return page.Parts.Select((part, i) =>
                $"{part} {(MathF.Abs(taller[i] - places[i]) <= Kit.Gap ? "stays" : $"rises by {taller[i] - places[i]}")}");
        }).ToList();

        Assert.Equal(pages.SelectMany(page => page.Parts.Select(part => $"{part} stays")), moved);
    }

    [Fact]
    public void TheProfilesCardsAndFiguresKeepTheirHeightsAt4To3()
    {
        Play("go Profile\nwait ShareButton\ndismiss");
        string[] parts = ["ActiveSkill", "PassiveSkill1", "PassiveSkill3", "Figures"];
        List<float> Heights() => [.. parts.Select(part => MathF.Round(Node.Find(part)!.Rect.Height))];
        var heights = Heights();

        Screen.Resize(1024, 768);
        Step(2);

        Assert.Equal(heights, Heights());
    }

    [Fact]
    public void TheProfilesToolsLeaveItsFigureClearAt4To3()
    {
        Screen.Resize(1024, 768);
        Play("go Profile\nwait ShareButton\ndismiss");
        Step(2);

        var (figure, tools) = (Node.Find("Profile/HomeCharacter")!.WorldRect, Node.Find("OwnTools")!.WorldRect);
        Assert.False(figure.Overlaps(tools), "The tools lie over the figure.");
    }
}
