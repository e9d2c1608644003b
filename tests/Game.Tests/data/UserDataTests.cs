/*
 * Checks the player's data held in shared instances: how server responses are merged into it, when
 * it is cleared, and the rules for currency, stamina, stages, presents and rewards. Most tests
 * send a partial response through Reflect and then read the instances it updates. Tests that need
 * names, caps or level steps fill the master tables as well. Time-based cases set the fixture's
 * clock relative to its noon.
 */
using Korvan.Api.Response;
using Korvan.Domain.GuildBattle.History;
using Korvan.Domain.MasterModel;
using Korvan.Domain.TermItem;
using Korvan.Domain.User;
using static Korvan.Api.Response.UserApiResponse.UserApiResponseData.UserApiResponseUser;

namespace Korvan.Tests.Data;

using Player = Domain.UserModel.User;

public sealed class UserDataTests : DataFixture
{
    [Fact]
    public void AmountsMergeListsAreReplacedAndAnEmptyPresentListChangesNothing()
    {
        (Player.Instance.UserId.Value, Player.Instance.Uuid.Value, Player.Instance.UidHash.Value) = ("7", "u", "h");
        // The player's level is the sum of the unit levels, 10 + 25 = 35, and the present already
        // received is not counted.
        Reflect("""
            'UserId':'7','Uuid':'u','UidHash':'h','Items':[{'ItemId':1,'Amount':5},{'ItemId':2,'Amount':6}],'HomeUnit':{'Slot1':4},
            'Units':[{'Level':10},{'Level':25}],'Presents':[{'Id':1},{'Id':2,'IsReceived':true}],'Profile':{'Title':{'TitleId':3}}
            """);
        Assert.Equal(35, Player.Instance.Level.Value);

        // Item 2 arrives without an amount and becomes 0, while item 1, not mentioned, keeps its
        // 5. An empty unit list really empties the units, but an empty present list is ignored.
        // The profile is merged field by field, so the title survives the new nickname.
        Reflect("'UserId':'8','Uuid':'v','UidHash':'w','Items':[{'ItemId':2}],'Units':[],'Presents':[],'Profile':{'Nickname':'新'}");
        // Once set, the identity is not overwritten, neither by a user response nor by a login
        // response.
        Player.Instance.ReflectionLoginResponseData(new() { UserId = "8", Uuid = "v", UidHash = "w" });

        Assert.Equal(("7", "u", "h"), (Player.Instance.UserId.Value, Player.Instance.Uuid.Value, Player.Instance.UidHash.Value));
        Assert.Equal((5, 0), (Item.Instance.GetItem(1), Item.Instance.GetItem(2)));
        Assert.Equal((0, 1, 4), (Player.Instance.Level.Value, Player.Instance.PresentCount.Value, HomeUnit.Instance.Slot1));
        Assert.True(Profile.Instance is { Nickname: "新", Title.TitleId: 3 });
    }

    [Theory]
    [InlineData("Title", 0)]
    [InlineData("Home", 1)]
    public void OnlyTheTitleSceneDropsUserDataAndIdentityOutlivesIt(string scene, int left)
    {
        // Identity is set through the login response, since it and the guild battle points are
        // what must survive the title scene.
        Player.Instance.ReflectionLoginResponseData(new() { UserId = "7", Uuid = "u", UidHash = "h" });
        Reflect("""
            'UserId':'7','Uuid':'u','UidHash':'h','Wallet':{'FreeDiamond':1},'GuildBattlePoint':{'Point':2},
            'Titles':[{'TitleId':1}],'ScoutTickets':[{'ScoutTicketId':1,'Amount':1}]
            """);

        // Making a scene active is what triggers the clearing; nothing else runs between loading
        // the data and reading it.
        Scenes.SetActive(new Scene(scene));

        Assert.Equal((left, left, left), (Wallet.Instance.Diamond, Domain.User.Title.Instance.GetTitles().Count, ScoutTicket.Instance.GetAmount(1)));
        Assert.Equal(("7", 2), (Player.Instance.UserId.Value, GuildBattlePoint.Instance.Point.Value));
    }

    [Fact]
    public void PaidDiamondsAreSpentFirstAndCutLast()
    {
        var wallet = Wallet.Instance;
        Reflect("'Wallet':{'PaidDiamond':5,'FreeDiamond':10}");

        // 16 exceeds the 5 + 10 held, so nothing is taken. Paying 7 then uses the 5 paid diamonds
        // and 2 free ones.
        Assert.False(wallet.PayDiamond(16));
        Assert.True(wallet.PayDiamond(7));
        Assert.Equal((0u, 8u), (wallet.PaidDiamond.Value, wallet.FreeDiamond.Value));

        // Together these pass the limit of 9,999,999. The free part is cut to 999 and the paid
        // part is left whole. At the limit even adding 0 is refused.
        Reflect("'Wallet':{'PaidDiamond':9999000,'FreeDiamond':5000}");
        Assert.Equal(999u, wallet.FreeDiamond.Value);
        Assert.False(wallet.IsAddOK(0));
    }

    /// <summary>
    /// One point is due per full 300 seconds: 299 gives none and 950 gives three. Five hours would
    /// give 60 but stops at the maximum of 50. A clock behind the last heal takes nothing away, and
    /// 80 held above the maximum is not cut.
    /// </summary>
    [Theory]
    [InlineData(10, -400, 10)]
    [InlineData(10, 299, 10)]
    [InlineData(10, 300, 11)]
    [InlineData(10, 301, 11)]
    [InlineData(10, 950, 13)]
    [InlineData(0, 5 * 3600, 50)]
    [InlineData(80, 3600, 80)]
    public void StaminaGetsEveryPointDueUpToItsMaximum(int held, int elapsed, int expected)
    {
        var stamina = UserAttribute.Instance;
        foreach (var heal in new Action[] { stamina.Init, stamina.CalculationHealTime })
        {
            stamina.ReflectionResponseData(new() { Stamina = held, CalcStaminaMax = 50, LastHealTime = Noon });
            SetClock(elapsed);

            // The second call must add nothing, which holds only if the time already paid out is
            // accounted for.
            heal();
            heal();

            Assert.Equal(expected, stamina.Stamina.Value);
        }
    }

    /// <summary>
    /// The gap at stage 2 does not matter: after 1 and 3 comes 4. With everything cleared the last
    /// stage, 5, is offered again, and stage 9 of event 3 is never reached.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 1, 3 }, 4)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 5)]
    public void TheNextStageFollowsTheHighestCleared(int[] cleared, int next)
    {
        FillStages((2, 1), (2, 2), (2, 3), (2, 4), (2, 5), (3, 9));
        StageList.Instance.ReflectionResponseData(cleared.Select(id => new UserApiResponseStage { EventId = 2, StageId = id }));

        Assert.Equal(next, StageList.Instance.GetChallengeStageId(2));
    }

    /// <summary>
    /// At level 10 the gauge runs from 1000 to 1500, so 1250 gives 250 / 500 = 0.5. A total below
    /// the level's start shows a full gauge, and so does level 40, which has no row here.
    /// </summary>
    [Theory]
    [InlineData(10, 1250, 0.5f)]
    [InlineData(10, 900, 1)]
    [InlineData(40, 0, 1)]
    public void TheExperienceGaugeSpansOneLevel(int level, uint totalExp, float rate)
    {
        Fill(Units.GetInstance(), "{'UnitId':1,'Rare':1,'ExpTableId':1}");
        Fill(NeedLvUps.GetInstance(), "{'NeedLvupId':1,'Lv':10,'NeedLvupExp':1000},{'NeedLvupId':1,'Lv':11,'NeedLvupExp':1500}");

        Assert.Equal(rate, new Unit { UnitId = 1, Level = level, TotalExp = totalExp }.GetExpGaugeRate());
    }

    [Fact]
    public void PresentsComeNewestFirstWithTheirRewardsExpiry()
    {
        // The expiry date is found by the present's type and object id, 2 and 7, so this entry has
        // to be loaded before the comment is read.
        ItemData.Instance.LoadData([new() { Type = 2, Id = 7, ExpiredDate = "6/30" }]);
        Reflect("""
            'Presents':[{'Id':1,'CreatedAt':'2024-05-20 10:00:00'},{'Id':2,'CreatedAt':'2024-05-20 10:00:00'},{'Id':3,'IsReceived':true},
            {'Id':4,'CreatedAt':'2024-05-20 11:00:00','Comment':'お礼','PresentType':2,'PresentObjectId':7}]
            """);
        var box = PresentList.Instance.GetPresentList();

        // Received presents are left out, and the two created at the same time keep the order 1,
        // 2.
        Assert.Equal([4, 1, 2], box.Select(present => present.Id));
        // Seen as an item, a present reports the id of its reward, 7, and not its own id, 4.
        Assert.Equal(("お礼　使用期限：6/30", 7), (box[0].GetComment(), ((Domain.IItem)box[0]).Id));
    }

    /// <summary>
    /// The separator starts at 1,000. Zero is still written out, and a minus sign stands after the
    /// ×.
    /// </summary>
    [Theory]
    [InlineData(999, "×999")]
    [InlineData(1000, "×1,000")]
    [InlineData(12130, "×12,130")]
    [InlineData(0, "×0")]
    [InlineData(-3, "×-3")]
    [InlineData(-1500, "×-1,500")]
    public void AmountsAreWrittenWithThousandsSeparators(long amount, string label)
    {
        Fill(Items.GetInstance(), "{'ItemId':2,'Name':'薬'}");
        Assert.Equal((label, label), (ItemUtility.AmountLabel(amount), ItemUtility.GetAmountText(Items.ItemType.Item, (int)amount)));
        Assert.Equal($"薬{label}個", ItemUtility.GetNameWithAmount(Items.ItemType.Item, 2, (int)amount));
    }

    /// <summary>
    /// The room is the kind's cap less what is held: 9999 - 3 for the item, 99999999 - 4 for event
    /// points. For a character the one owned unit counts as 1. A scout ticket has an amount text
    /// but no name here, and a character gets neither.
    /// </summary>
    [Theory]
    [InlineData(Items.ItemType.Item, "薬×5個", "×5", 9999 - 3)]
    [InlineData(Items.ItemType.EventPoint, "貝殻×5pt", "×5", 99999999 - 4)]
    [InlineData(Items.ItemType.Diamond, "虹宝玉×5個", "×5", 9999999)]
    [InlineData(Items.ItemType.Chara, "", "", 99999 - 1)]
    [InlineData(Items.ItemType.ScoutTicket, "", "×5", 999999)]
    [InlineData((Items.ItemType)6, "", "", 99999)]
    public void RewardsAreLabelledAndCappedByKind(Items.ItemType type, string nameWithAmount, string amount, int room)
    {
        // Id 2 is used for the item, the event and the unit alike, so a lookup in the wrong table
        // would show up as a wrong name or a wrong amount held.
        Fill(Items.GetInstance(), "{'ItemId':2,'Name':'薬'}");
        Fill(EventSettings.GetInstance(), "{'EventId':2,'PointName':'貝殻'}");
        Reflect("'Items':[{'ItemId':2,'Amount':3}],'EventPoints':[{'EventId':2,'EventPt':4}],'Units':[{'UnitId':2}]");

        Assert.Equal((nameWithAmount, amount), (ItemUtility.GetNameWithAmount(type, 2, 5), ItemUtility.GetAmountText(type, 5)));
        Assert.Equal((false, true), (ItemUtility.IsOverMaxLimit(type, 2, room), ItemUtility.IsOverMaxLimit(type, 2, room + 1)));
    }

    [Fact]
    public void AGuildBattlesOwnSideSurvivesASnapshot()
    {
        Reflect("""
            'Units':[{'UnitId':10101,'Level':30}],'Profile':{'Nickname':'{a}','Title':{'Image':'cup'}},'GuildBattleTeam':{'Slot2':10101}
            """);
        // The team inside the user data does not set the guild battle team; it has to be passed as
        // its own argument, as the next step does.
        Assert.Null(GuildBattleTeam.Instance.Team);
        Player.Instance.ReflectionResponseData(guildBattleTeam: new() { Slot2 = 10101 });

        var saved = new GuildBattleHistory().MakeInterruption();

        // The snapshot nests JSON as strings, so quotes gain another layer of escaping at each
        // depth. The braces in the nickname must pass through unchanged.
        Assert.StartsWith("""{"UserHistoryJson":"{\"NickName\":\"{a}\",\"TitleImage\":\"cup\",\"TeamJson\":\"{\\\"Slot1Json""", saved);
        var restored = new GuildBattleHistory(saved).User;
        // The empty slot returns as a unit with id 0, and slot 2 has picked up level 30 from the
        // player's unit list.
        Assert.True(restored is { NickName: "{a}", Team: { Slot1.UnitId: 0, Slot2: { UnitId: 10101, Level: 30 } } });
    }
}
