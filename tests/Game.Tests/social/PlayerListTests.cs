/*
 * Checks how rows of other players look, in two ways. The first test opens real windows by script
 * and counts the visible rose buttons in them. The second shows four kinds of cell alone, fills
 * each with the longest texts and looks for any text that overflows or leaves its row.
 */
using Korvan.Driver;
using Korvan.Friend;
using Korvan.GuildHistory;
using FreeMatch = Korvan.Api.Response.FreeMatchApiResponse;
using Record = Korvan.Api.Response.GuildBattleHistoryApiResponse;
using RankMatch = Korvan.Api.Response.RankMatchApiResponse;

namespace Korvan.Tests.Social;

public sealed class PlayerListTests : GameFixture
{
    public PlayerListTests()
        : base(server: true) => LogIn();

    // A list of other players offers the same action on every row, so none of them is the window's one main action.
    [Theory]
    [InlineData("go Guild\ntap FreeMatchButton\nwait ModalPvPUserList/BattleStartButton#3", "ModalPvPUserList")]
    [InlineData("go Guild\ntap RankMatchButton\ntap ButtonYes\ntap RankMatchMenu/BattleButton\nwait ModalRankMatchUserList/BattleStartButton#3",
        "ModalRankMatchUserList")]
    [InlineData("go Friend\ntap RecommendTab\nwait RequestButton#3", "FriendContents")]
    public void RowsOfferTheirActionInBlueAndLeaveRoseToTheWindow(string script, string window)
    {
        // Each script waits for a third row button. With a single row, a rose button on it would
        // still pass as the window's only one.
        Play(script);
        // A button's colour is known only by the end of its sprite's name, and hidden images do
        // not count.
        var roseButtons = Node.Find(window)!.GetAllInChildren<Button>()
            .Where(button => button.Node.Get<Image>() is { Sprite.Name: var sprite } image
                && sprite.EndsWith("button_rose", StringComparison.Ordinal) && Visibility.IsVisible(image));
        Assert.InRange(roseButtons.Count(), 0, 1);
    }

    // Ten of the widest letters, the most that a nickname takes, and a comment as long as one may be.
    [Fact]
    public void ALongNameOrCommentEndsInAnEllipsisWithinItsRow()
    {
        const string name = "ＷＷＷＷＷＷＷＷＷＷ";
        // Ten letters taken four times make 40.
        string comment = string.Concat(Enumerable.Repeat("ＷＷＷＷＷＷＷＷＷ、", 4));
        (Node Cell, Action Fill)[] rows =
        [
            Row<FriendCell>(812, 128, cell => cell.Init(new() { Nickname = name, Comment = comment, Unit = new() { UnitId = 101001 } },
                FriendTabType.Recommend)),
            Row<PvPUserCell>(976, 112, cell => cell.Initialize(_ => { }, new FreeMatch.Opponents { Nickname = name, Comment = comment })),
            Row<RankMatchUserCell>(976, 112, cell => cell.Initialize(_ => { },
                new RankMatch.Opponents { Nickname = name, Comment = comment, BattleRecord = new() })),
            Row<GuildHistoryCell>(976, 112, cell => cell.Initialize(_ => { },
                new() { Json = new() { Opponent = new() { Nickname = name, Comment = comment, SupportUnit = new() } } })),
        ];

        // This query is lazy: the cells are filled and measured while the assertion walks through
        // it. Walking it twice would fill each cell again.
        var overflowing = rows.SelectMany(row =>
        {
            row.Fill();
            Step(2);
            var area = row.Cell.WorldRect;
            return row.Cell.GetAllInChildren<Text>()
                .Where(text => text.Node.ActiveInHierarchy && (text.Overflows || !Inside(text.Node.WorldRect, area)))
                .Select(text => $"{row.Cell.Name}/{text.Node.Name}");
        });
        Assert.Empty(overflowing);

        // Allows for rounding: with an area ending at 976, a part ending at 976.005 is inside and
        // one ending at 976.02 is not.
        static bool Inside(Rect part, Rect area) =>
            part.XMin >= area.XMin - 0.01f && part.XMax <= area.XMax + 0.01f && part.YMin >= area.YMin - 0.01f && part.YMax <= area.YMax + 0.01f;
    }

    /// <summary>
    /// Shows an empty cell at once and returns its filling as an action to be run later. The
    /// closure hides the cell's type, so cells of different types fit into one array.
    /// </summary>
    private (Node Cell, Action Fill) Row<TCell>(float width, float height, Action<TCell> fill)
        where TCell : Component, new()
    {
        var cell = Show(Ui.Part<TCell>().Size(width, height)).Require<TCell>();
        return (cell.Node, () => fill(cell));
    }
}
