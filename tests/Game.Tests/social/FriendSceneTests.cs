/*
 * Plays the friend scene and the profile sheet against the fixture's server, including requests
 * that fail. Friend tests start from Enter, which waits for a list of 0 friends, and then act
 * through tabs whose records they read from the scene's data manager. Profile tests open the sheet
 * and compare its texts before and after a change. Injected faults separate what the client
 * refuses by itself from what the server refuses.
 */
using Korvan.Domain.MasterModel;
using Korvan.Friend;
using Korvan.LocalServer;
using Korvan.Title.UI;

namespace Korvan.Tests;

public sealed class FriendSceneTests() : GameFixture(server: true)
{
    /// <summary>
    /// Looked up afresh at each use, because an action rebuilds the cells and a kept list would go
    /// stale.
    /// </summary>
    private static List<FriendCell> Cells => Node.FindComponent<FriendList>()!.GetFriendCells();

    private static FriendContensDataManager Data => FriendSceneManager.Instance.DataManager;

    [Fact]
    public void EachActionRebuildsItsTabFromTheAnswer()
    {
        Enter();
        Assert.Contains("フレンドがいません。", Texts);
        // The steps build on one another: the friend approved here makes the 1/20 of the next step
        // and is the one removed at the end, and the request sent next is the one cancelled after
        // it.
        Act("OrderTab", "ApproveButton", "依頼承認しました。", count: "0/10");
        Act("RecommendTab", "RequestButton", "申請しました。", count: "1/20");
        Assert.Equal(10, Cells.Count);
        Act("RequestTab", "RequestCancelButton", "申請解除しました。", count: "0/10");
        Act("ListTab", "RemoveButton", "フレンド解除しました。", count: "0/20");
    }

    [Fact]
    public void ARecommendedUnitsSkillTakesTwoLinesAtMostAndSaysWhereItIsCut()
    {
        Enter();
        Play("tap RecommendTab\nwait RequestButton");
        var record = Data.SearchFriendContensData(FriendTabType.Recommend).friendData[0];
        // The record is changed on the client, so the cell must be initialised again to show it.
        record.Unit.ActiveSkill = new() { SkillId = 102002, Rank = 1, Level = 1, Name = "" };
        Cells[0].Init(record, FriendTabType.Recommend);
        Play("run 0.1");

        var skill = Cells[0].Node.Descendant("SkillEffect")!.Require<Text>();
        // The value keeps the whole description. Only the laid-out lines are cut, and the second
        // ends in the mark.
        Assert.EndsWith("吹き飛ばす", skill.Value, StringComparison.Ordinal);
        Assert.Equal(2, skill.LineCount);
        Assert.EndsWith("…", skill.Lines.Last(), StringComparison.Ordinal);
    }

    [Fact]
    public void TheSearchExplainsWhyNothingWasSentAndShowsNamesAsTyped()
    {
        Enter();
        // The recommendations must be loaded first, as the stranger's id is taken from them.
        Play("tap RecommendTab\nwait RequestButton\ntap SearchTab");
        var stranger = Data.SearchFriendContensData(FriendTabType.Recommend).friendData[0].FriendId;

        Search("  ");
        Play("wait \"フレンドIDを入力してください。\"\ndismiss");
        // Sent unescaped, the part after the & would become a parameter of its own. It must be
        // searched for as plain text and not found.
        Search("1&FriendId=2");
        Play("wait \"見つかりませんでした\"\ndismiss");
        Play("tap FriendIdField\nkey select-all\ntype zzz\nkey enter\nwait \"見つかりませんでした\"\ndismiss");
        // Spaces around an id are dropped, so this finds the stranger. Searching again afterwards
        // meets the request already made.
        Search($" {stranger} ");
        Play("tap DoButton\nwait \"申請しました。\"\ndismiss");
        Search(stranger);
        Play("tap DoButton\nwait \"すでに申請しています\"\ndismiss");

        // A name that looks like markup and a format placeholder must appear letter for letter in
        // the message.
        Data.SearchFriendContensData(FriendTabType.Order).friendData[0].Nickname = "<b>{1}</b>";
        Play("tap OrderTab\ntap RequestRejectButton\ntap DoButton\nwait \"依頼拒否しました。\"");
        Assert.Contains("<b>{1}</b>を\n依頼拒否しました。", Texts);
    }

    [Fact]
    public void TabsRecoverFromAFailedFirstRequest()
    {
        // Enter is not used, since the first request fails and the count it waits for may not
        // appear.
        LogIn();
        Play("fault-code 100405 FriendRequest\ngo Friend\nwait ModalCommonMessageBig\ndismiss\ntap OrderTab\nwait ApproveButton");
    }

    [Fact]
    public void AProfileThatFailedToLoadClosesWithoutLeavingTheScene()
    {
        Enter();
        var real = Data.SearchFriendContensData(FriendTabType.Order).friendData[0].FriendId;

        // Unescaped, this id would name a real player.
        Assert.NotNull(ProfileObject.Open($"{real}&x"));
        // While one profile is open, a second Open gives null.
        Assert.Null(ProfileObject.Open(real));
        Play("wait \"見つかりませんでした\"\ntap ModalCommonMessageBig/ButtonOk\ntap ProfileObject/CloseButton\ngone ProfileObject");
        Assert.Equal("Friend", SceneTransition.Instance.GetSceneName());

        Play($"tap OrderTab\ntap FriendCell/ProfileButton\nwait \"{real}\"");
        // Another player's profile has no button for changing the nickname.
        Assert.Null(Node.Find("ChangeNicknameButton"));
    }

    [Fact]
    public void FailedChangesToTheOwnProfileAreTakenBack()
    {
        LogIn();
        Play("grant chara 112002\ngrant title 2\ngo Profile\nwait ChangeTitleButton");
        // Taken before the failed changes to support unit, title and nickname, so that one
        // comparison covers them together.
        var before = SheetTexts();

        Play("fault-code 100405 BattleSupport\ntap ChangeSupportButton\ntap CharaIcon112002\nwait ModalCommonMessageBig\ndismiss");
        Play("fault-code 100405 User/Profile/SetTitle\ntap ChangeTitleButton\ntap TitleList/2\nwait ModalCommonMessageBig\ndismiss");
        Play("fault-code 100999 User/Profile");
        Rename("ほし");
        Play("wait ModalCommonMessageBig\ndismiss\ngone ModalNicknameInput");
        Assert.Equal(before, SheetTexts());
        Assert.Equal(1, Node.Find("Sheet")!.GetInChildren<TitleListCell>()!.TitleId);

        // The same changes without a fault must now go through. The later trip to Home and back
        // shows that they last beyond the open sheet.
        Play("tap ChangeSupportButton\ntap CharaIcon112002\ntap ChangeTitleButton\ntap TitleList/2");
        Rename("ほし🌟");
        Play("gone ModalNicknameInput\ngo Home\ndismiss\ngo Profile\nexpect-text Sheet/Nickname ほし");
        Assert.Contains(SheetTexts(), text => text.Contains(Units.Get(112002)!.Name));
        Assert.Equal(2, Node.Find("Sheet")!.GetInChildren<TitleListCell>()!.TitleId);
    }

    [Fact]
    public void TheNicknameFieldTakesNoLetterThatTheServerRefuses()
    {
        LogIn();
        Play("go Profile\ntap ChangeNicknameButton\ntap InputField");
        var field = Node.FindComponent<TextField>()!;
        // Invisible, control and private-use characters vanish while typing, and what surrounds
        // them stays. A zero-width joiner goes too, so a joined pair of emoji becomes two separate
        // ones.
        foreach (var (typed, kept) in new[]
        {
            ("ほ\u200Bし", "ほし"), ("\u202Eしほ", "しほ"), ("ほ\u0007し", "ほし"), ("\uFEFFほ\u2066し\u00AD", "ほし"), ("👩\u200D👧ほし", "👩👧ほし"),
            ("ほ\U000E0001し\U0001D173", "ほし"), ("\u3164ほ\u115F\u1160し\uFFA0", "ほし"), ("ほ\u17B4\u034Fし\uE000\u2028", "ほし"),
        })
        {
            // Cleared so that each comparison sees just the letters of its own case.
            field.Value = "";
            Driver.Type(typed);
            Assert.Equal(kept, field.Value);
        }

        // Applies what the last case left, ほし, and so shows that the server accepts the filtered
        // text.
        Tap("ApplyButton");
        Play("gone ModalNicknameInput\nexpect-text Sheet/Nickname ほし");
    }

    [Fact]
    public void TheProfilesWindowsSayWhyATextCannotBeTakenBeforeSendingIt()
    {
        LogIn();
        Play("go Profile\nwait ChangeNicknameButton");
        // A change that did reach the server would meet this fault, so the precise reasons below
        // must come from the client. The 99 outlasts the ten cases.
        Server.Faults.Inject("User/Profile", new Fault(FaultKind.Code) { Code = 100999, Times = 99 });
        // The order of the reasons matters: an empty name fails on length, a name of blanks on
        // having nothing visible, and a letter that cannot be displayed is reported even beside
        // good ones. The last case has three lines where two are allowed.
        foreach (var (window, typed, reason) in new[]
        {
            ("Nickname", "", "ニックネームは1〜10文字で入力してください。"),
            ("Nickname", "     ", "ニックネームには見える文字を1文字以上入れてください。"),
            ("Nickname", "\u2800\u2800", "ニックネームには見える文字を1文字以上入れてください。"),
            ("Nickname", "\u3099 \u0301", "ニックネームには見える文字を1文字以上入れてください。"),
            ("Nickname", "\uFFFC\U0001D159\uFFFC", "ニックネームには見える文字を1文字以上入れてください。"),
            ("Nickname", "ほ\uA980し", "ニックネームに表示できない文字が含まれています。"),
            ("Comment", "\u2800\n\u2800", "コメントには見える文字を1文字以上入れてください。"),
            ("Comment", "\U0001D159\n\uFFFC", "コメントには見える文字を1文字以上入れてください。"),
            ("Comment", "よろしく\uA9A0", "コメントに表示できない文字が含まれています。"),
            ("Comment", "よろしく\nね\n!", "コメントは2行以内で入力してください。"),
        })
        {
            Play($"tap Change{window}Button\ntap InputField\nkey select-all\nkey backspace");
            // For the empty case, select-all and backspace have already left the field as it
            // should be.
            if (typed != "")
            {
                Driver.Type(typed);
            }

            // Enter submits a nickname but breaks the line in a comment, so a comment needs the
            // button.
            Play(window == "Nickname" ? "key enter" : "tap ApplyButton");
            Play($"expect-text Remark/Refusal {reason}\ntap CancelButton\ngone Modal{window}Input");
        }

        // None of the refused texts may have reached the sheet.
        Assert.Equal(["名無しの冒険者", "よろしくお願いします。"], [SheetText("Nickname"), SheetText("Comment")]);
    }

    [Fact]
    public void TheServersRefusalShowsInTheWindowAndReturnBreaksTheCommentsLineWithoutLosingWhatFollows()
    {
        LogIn();
        Play("go Profile\ntap ChangeCommentButton\ntap InputField\nkey select-all\ntype よろしく\nkey enter\ntype ね");
        // The server's own message belongs in the input window, not in the general communication
        // error.
        Server.Faults.Inject("User/Profile", new Fault(FaultKind.Code) { Code = 100405, Message = "コメントは審査中です。" });

        Tap("ApplyButton");
        Play("expect-text Remark/Refusal コメントは審査中です。");
        Assert.DoesNotContain("通信エラー", Texts);
        Assert.Equal("よろしくお願いします。", SheetText("Comment"));

        // Applying again without retyping proves that the refusal kept the text, line break
        // included.
        Play("tap ApplyButton\ngone ModalCommentInput");
        Assert.Equal("よろしく\nね", SheetText("Comment"));
    }

    private static string SheetText(string name) => Node.Find("Sheet")!.Descendant(name)!.Require<Text>().Value;

    private static List<string> SheetTexts() => Node.Find("Sheet")!.GetAllInChildren<Text>().ConvertAll(text => text.Value);

    private void Enter()
    {
        LogIn();
        Play("go Friend\nexpect-text FriendContents/Count 0/20");
    }

    /// <summary>
    /// Performs one action with its confirmation and closes the message, then checks the count of
    /// the tab it acted on.
    /// </summary>
    private void Act(string tab, string button, string finish, string count) =>
        Play($"tap {tab}\ntap {button}\ntap DoButton\nwait \"{finish}\"\ndismiss\nexpect-text FriendContents/Count {count}");

    /// <summary>
    /// Sets the value directly instead of typing it, so the search tab must already be open.
    /// </summary>
    private void Search(string typed)
    {
        Node.FindComponent<TextField>()!.Value = typed;
        Tap("SearchButton");
    }

    /// <summary>
    /// Returns right after the tap, leaving it to the caller to wait for success or for the error
    /// window.
    /// </summary>
    private void Rename(string typed)
    {
        Play("tap ChangeNicknameButton\ntap InputField");
        Node.FindComponent<TextField>()!.Value = typed;
        Tap("ApplyButton");
    }
}
