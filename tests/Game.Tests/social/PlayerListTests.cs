using Korvan.Driver;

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
        Play(script);
        var roseButtons = Node.Find(window)!.GetAllInChildren<Button>()
            .Where(button => button.Node.Get<Image>() is { Sprite.Name: var sprite } image
                && sprite.EndsWith("button_rose", StringComparison.Ordinal) && Visibility.IsVisible(image));
        Assert.InRange(roseButtons.Count(), 0, 1);
    }
}
