using CsCheck;
using Korvan.Api;
using Korvan.Driver;
using Korvan.Friend;
using Korvan.Modal;

namespace Korvan.Tests.Social;

/// <summary>Every box that shows a player's comment, against comments of every shape.</summary>
public sealed class CommentBoxTests() : GameFixture(server: true)
{
    private static readonly Gen<char> Letter = Gen.OneOf('Ｗ', 'Ｍ', '＠', '鬱', 'あ', 'ー', '。', 'W', 'm', 'i', '1');

    // The widest letters a player is likely to type, narrow ones, spaces and line breaks, so that lines wrap wherever they can; and
    // two lines of one letter each that take the whole length, split anywhere, as a first line that only just wraps leaves the least
    // room for the second.
    private static readonly Gen<string> Typed = Gen.OneOf(
        Gen.Frequency((1, Gen.Const('\n')), (1, Gen.OneOf(' ', '\u3000')), (8, Letter)).Array[0, 44].Select(letters => new string(letters)),
        Gen.Select(Letter, Letter, Gen.Int[0, 39], (above, below, first) => new string(above, first) + "\n" + new string(below, 39 - first)));

    // What the input window and the server let through, as the server keeps it.
    private static readonly Gen<string> Taken = Typed.Where(typed => ProfileTextRule.Comment.Refusal(typed) is null).Select(typed => typed.Trim());

    // A comment kept from before the limit on lines may have any number of them.
    private static readonly Gen<string> Older = Gen.OneOf("あ", "ＷＷＷＷＷＷＷＷ", "\n", "\n\n").Array[2, 24].Select(parts => string.Concat(parts));

    [Fact]
    public void ATakenCommentShowsWholeAndAnOlderOneIsCutButNeitherUnderTheSmallestSize()
    {
        LogIn();
        Play("go Friend\ntap OrderTab\ntap ApproveButton\ntap DoButton\nwait \"依頼承認しました。\"\ndismiss\ntap ListTab\nwait RemoveButton");
        Check("friend", CommentOf(Node.FindComponent<FriendList>()!.GetFriendCells()[0].Node));

        ModalFriendSelect.Open()!.Initialize([new() { Nickname = "a", Unit = new() { UnitId = 101001, Level = 1 } }]);
        Play("run 1");
        Check("supporter", CommentOf(Node.FindComponent<ModalFriendSelect>()!.Node.GetAllInChildren<FriendCell>().First().Node));
        Node.FindComponent<ModalFriendSelect>()!.Close();

        Play("go Profile\nwait ChangeCommentButton");
        Check("profile", CommentOf(Node.Find("Sheet")!));
    }

    // A guild cell is as wide as the window leaves it, so it is filled at each shape of screen.
    [Theory]
    [InlineData("tap FreeMatchButton\nwait BattleStartButton", "ModalPvPUserList")]
    [InlineData("tap RankMatchButton\ntap ButtonYes\ntap RankMatchMenu/BattleButton\nwait BattleStartButton", "ModalRankMatchUserList")]
    [InlineData("tap HistoryButton\nwait DetailButton", "ModalGuildHistory")]
    public void AGuildCellShowsATakenCommentWholeAtEveryScreenSize(string script, string list)
    {
        LogIn();
        // One battle fought, so that the history has a row.
        GuildBattleApi.ConnectFreeMatch(free =>
        {
            GuildBattleApi.StartFreeMatch(free.Data.Opponents[0].Opponent, _ => { });
            FreeMatchResultApi.Connect(free.Data.Opponents[0].Opponent, isWin: true, onSucceed: null);
        });
        RunUntil(() => !APIConnector.Instance.IsConnecting);
        Play("go Guild\n" + script);
        foreach (var (width, height) in new[] { (1136, 640), (1024, 768), (2520, 1080) })
        {
            Play($"size {width} {height}\nrun 0.5");
            Check($"{list} at {width}x{height}", CommentOf(Node.Find(list)!.Descendant("Introduction")!));
        }
    }

    private static void Check(string box, Text text)
    {
        Assert.True(Visibility.IsVisible(text), box);
        Taken.Sample(comment =>
        {
            text.Value = comment;
            Legible(box, text);
            Assert.Equal(comment.Replace("\n", ""), string.Concat(text.Lines));
        }, iter: 300, threads: 1);

        Older.Sample(comment =>
        {
            text.Value = comment;
            Legible(box, text);
        }, iter: 100, threads: 1);
    }

    private static void Legible(string box, Text text)
    {
        // Measured through the screen's scale, as the driver's legibility check measures it.
        Assert.True(MathF.Round(Visibility.LetterSize(text), 1) >= Style.SmallestSize, $"{box}: {Visibility.LetterSize(text)} px");
        Assert.False(text.Overflows, box);
    }

    private static Text CommentOf(Node holder) => holder.Descendant("Comment")!.Require<Text>();
}
