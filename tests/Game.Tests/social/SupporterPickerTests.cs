/*
 * Tests the window in which a supporter is picked for a battle, and the friend request that may
 * follow the battle. Some tests hand the window made-up candidates and read their order through
 * Listed; others let ModalFriendSelect.Offer fetch them from the local server. Scripts then tap,
 * hold and go back, and the tests check the order, the choice and the callbacks.
 */
using Korvan.Domain.MasterModel;
using Korvan.Friend;
using Korvan.Modal;
using static Korvan.Api.Response.FriendApiResponse.FriendApiResponseData;

namespace Korvan.Tests.Social;

public sealed class SupporterPickerTests : GameFixture
{
    public SupporterPickerTests()
        : base(server: true) => LogIn();

    /// <summary>
    /// Joins the nicknames in the order of the cells, so that one-letter names give the whole order
    /// as a short text such as "bca". The picker must be open.
    /// </summary>
    private static string Listed =>
        string.Concat(Node.FindComponent<FriendList>()!.GetFriendCells()
            .Select(cell => cell.Node.Child("Introduction/Who/Nickname")!.Require<Text>().Value));

    [Fact]
    public void FriendsComeFirstUntilAnotherSortIsChosenAndThatSortIsKept()
    {
        FriendData[] candidates = [Candidate("a", 103001, 9), Candidate("b", 107002, 1, isFriend: true), Candidate("c", 101001, 9)];
        ModalFriendSelect.Open()!.Initialize(candidates);
        // b leads as a friend in spite of level 1. a and c are level with each other at 9, and c,
        // with the lower unit id, goes before a although it was given later.
        Assert.Equal("bca", Listed);

        Play("tap SortButton\ntap \"レアリティ\"\ntap \"昇順\"\ntap DecisionButton");
        // b is last now, so being a friend no longer counts once a sort has been chosen.
        Assert.Equal("acb", Listed);
        Play("tap FriendCell\ngone ModalFriendSelect");
        // The script tapped the first cell, which under the new order is a, with unit 103001.
        Assert.Equal(103001, BattleDataController.Instance.supporter?.UnitId);

        ModalFriendSelect.Open()!.Initialize(candidates);
        Assert.Equal("acb", Listed);
    }

    [Fact]
    public void ASortDecidedAfterThePickerHasClosedUnderItChangesNothing()
    {
        ModalFriendSelect.Open()!.Initialize([Candidate("a", 103001, 9), Candidate("b", 107002, 1, isFriend: true)]);
        Play("tap SortButton\ntap \"レアリティ\"");
        // Closes the picker from code while the sort window still lies over it. That window must
        // then close on its own decision without a list to sort.
        Node.FindComponent<ModalFriendSelect>()!.Close();
        Play("gone ModalFriendSelect\ntap DecisionButton\ngone ModalFriendListSort");

        ModalFriendSelect.Open()!.Initialize([Candidate("a", 103001, 9), Candidate("b", 107002, 1, isFriend: true)]);
        Assert.Equal("ba", Listed);
    }

    [Fact]
    public void TheListReloadsOnceAndTheChoiceIsReportedOnce()
    {
        var choices = 0;
        void Choose() => choices++;
        // Passes itself on as the action for reloading, so ReloadButton leads back here and opens
        // a new offer, whose button must be disabled.
        void Offer() => ModalFriendSelect.Offer(Stages.Get(1, 1)!, Choose, Offer, () => Assert.Fail("No candidates."));

        Offer();
        Play("tap ReloadButton\nexpect-disabled ReloadButton\nhold FriendCell 1\nwait ModalCharaDetail");
        // Holding a cell opens the details and must not count as a choice.
        Assert.Equal(0, choices);
        Play("tap ModalCharaDetail/ButtonClose\ntap FriendCell\ngone ModalFriendSelect");
        Assert.Equal(1, choices);
    }

    [Fact]
    public void TheBackKeyClosesAProfileOpenedOverThePickerAndThenThePicker()
    {
        ModalFriendSelect.Offer(Stages.Get(1, 1)!, () => { }, () => { }, () => Assert.Fail("No candidates."));
        Play("tap FriendCell/ProfileButton\nwait ProfileObject/Sheet\nrun 1\nback\ngone ProfileObject");
        // Looked up only after the profile has gone, so a key press that closed both would be
        // noticed.
        Assert.NotNull(Node.Find("ModalFriendSelect"));
        Play("back\ngone ModalFriendSelect");
    }

    [Fact]
    public void TheRequestAfterABattleNamesTheSupporterAsTyped()
    {
        FriendData? stranger = null;
        // The stranger comes from the server, so the request goes to a user whom it knows; only
        // the nickname is then replaced in the game's copy.
        Api.FriendApi.ConnectRecommendUsers(response => stranger = response.Data.RecommendUsers![0], failed: null, searchCount: 1);
        RunUntil(() => stranger is not null);
        // Holds both markup and a format placeholder, and the message must show the two unchanged.
        stranger!.Nickname = "<b>{0}</b>";

        new AppBattle.SupportUnit(stranger).RequestFriend();
        Play("tap DoButton\nwait \"申請しました。\"");
        Assert.Contains("<b>{0}</b>に\n申請しました。", Texts);
    }

    private static FriendData Candidate(string name, int unitId, int level, bool isFriend = false) =>
        new() { Nickname = name, IsFriend = isFriend, Unit = new() { UnitId = unitId, Level = level } };
}
