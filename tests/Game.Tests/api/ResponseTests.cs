/*
 * Checks how answers are read into their types and what those types work out for the screens. The
 * first tests run over the endpoint table itself: EndpointsWithPromisedParts finds by reflection a
 * part that each answer must have, and two theories then send it as null or leave it out and read
 * MissingPart. The later tests parse short bodies and check views, sorting, prices and wording,
 * some of them against the player's own units and wallet, which have to be filled first.
 */
using System.Reflection;
using Korvan.Api.Response;
using Korvan.Api.Response.Guild;
using Korvan.Api.Response.Shop;
using Korvan.Domain.Shop;

namespace Korvan.Tests;

public sealed class ResponseTests : GameFixture
{
    [Fact]
    public void TheTableServesEveryKindButOne()
    {
        Settings.Set("ApiBaseUrl", "https://api.example");
        Settings.Set("ContentBaseUrl", "https://content.example");
        // The version is padded to six digits in the address, so 1234 becomes 001234.
        GlobalData.Get().localUserData.assetbundle_version = 1234;

        // Every kind has its entry but the guild battle's, which the client never requests, and there is none past the last kind.
        var kinds = Enum.GetValues<UrlDefine.Kind>();
        var past = (UrlDefine.Kind)((int)kinds.Max() + 1);
        Assert.Equal([UrlDefine.Kind.GuildBattle], kinds.Where(kind => UrlDefine.GetData(kind) is null));
        // The one added is the guild battle, the only kind without an entry.
        Assert.Equal(kinds.Length, UrlDefine.UrlDic.Count + 1);
        Assert.Null(UrlDefine.GetData(past));
        Assert.Equal(
            "https://content.example/assetbundle/001234/EncryptedAndroid/assetbundles.csv",
            Const.Global.GetAssetBundleUrl(UrlDefine.GetData(UrlDefine.Kind.AssetBundleList)!.GetUrl()));
    }

    // Each endpoint whose answer's data has a record or a list that it promises, with the first of them. The guild battle history is
    // left out: it drops a null record as a damaged one.
    public static TheoryData<UrlDefine.Kind, string> EndpointsWithPromisedParts
    {
        get
        {
            // Parsing an empty object yields the answer's real type, whose Data field leads to the
            // payload type. The first public field there that is neither a value type nor a
            // string, and is not declared nullable, is the promised part. An endpoint without such
            // a field gives no row.
            var nullability = new NullabilityInfoContext();
            var promised = from pair in UrlDefine.UrlDic
                           where pair.Key != UrlDefine.Kind.GuildBattleHistory
                           let data = pair.Value.GetParse()("{}").GetType().GetField("Data")
                           let part = data?.FieldType.GetFields().FirstOrDefault(candidate =>
                               !candidate.FieldType.IsValueType && candidate.FieldType != typeof(string)
                               && nullability.Create(candidate).ReadState == NullabilityState.NotNull)
                           where part is not null
                           select (pair.Key, part.Name);
            var rows = new TheoryData<UrlDefine.Kind, string>();
            foreach (var (kind, part) in promised)
            {
                rows.Add(kind, part);
            }

            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(EndpointsWithPromisedParts))]
    public void EveryEndpointNamesANullInPlaceOfAPartThatItsAnswerPromises(UrlDefine.Kind kind, string part)
    {
        // With three dollar signs only triple braces insert a value, so the braces of the JSON can
        // stand as they are.
        var answer = UrlDefine.GetData(kind)!.GetParse()($$$"""{"Code":200,"Data":{"{{{part}}}":null}}""");

        Assert.Equal($"Data.{part}", answer.MissingPart);
    }

    // A lost battle has no result, a search that finds nobody no unit, and a read of the gallery no units; the server's debugging tools
    // each answer with their own figures.
    private static readonly UrlDefine.Kind[] PartialAnswers =
    [
        UrlDefine.Kind.BattleResult, UrlDefine.Kind.FriendSearch, UrlDefine.Kind.GalleryRead,
        UrlDefine.Kind.DebugApiBase, UrlDefine.Kind.DebugRankMatchSetScore, UrlDefine.Kind.DebugRankMatchResetRewards,
    ];

    [Theory]
    [MemberData(nameof(EndpointsWithPromisedParts))]
    public void EveryEndpointNamesAPartThatItsAnswerPromisesAndLeavesOut(UrlDefine.Kind kind, string part)
    {
        var answer = UrlDefine.GetData(kind)!.GetParse()("""{"Code":200,"Data":{}}""");

        // A part that the payload starts with, such as an empty list, stands in for one left out.
        var data = answer.GetType().GetField("Data")!.FieldType;
        // A newly created payload shows what the field holds when the answer does not mention it.
        // If that is not null, leaving the part out goes unnoticed and no missing part is
        // expected.
        var startsWithIt = data.GetField(part)!.GetValue(Activator.CreateInstance(data)) is not null;
        Assert.Equal(PartialAnswers.Contains(kind) || startsWithIt ? null : $"Data.{part}", answer.MissingPart);
    }

    [Fact]
    public void AnAbsentPartIsNullAndAnEmptyOneIsNot()
    {
        // The amount of 4,000,000,000 is beyond the largest int, 2,147,483,647, so it only fits an
        // unsigned field. The unknown member must not disturb the reading.
        var user = UserApiResponse.Parse("""{"Data":{"User":{"Units":[],"Wallet":{"PaidDiamond":4000000000},"Unknown":1}}}""").Data.User;

        Assert.Empty(user.Units!);
        Assert.Null(user.Teams);
        Assert.Null(user.Profile);
        Assert.Equal(4_000_000_000u, user.Wallet!.PaidDiamond);
    }

    [Theory]
    [InlineData("{a}")]
    [InlineData("say \"}\" \\ {")]
    public void TheHistoryReadsItsEmbeddedTextsWhateverANicknameHolds(string nickname)
    {
        // The battle is serialized to a string and then again as part of the body, so quotes and
        // backslashes in the nickname are escaped twice. Braces in it must not be taken for the
        // end of the embedded text.
        var battle = System.Text.Json.JsonSerializer.Serialize(
            new { ResultType = 2, Opponent = new { Nickname = nickname, Team = new { Slot2 = new { UnitId = 7, Level = 30 } } } });
        var body = System.Text.Json.JsonSerializer.Serialize(
            new { Data = new { Histories = new[] { new { UserId = 1, Json = "{damaged" }, new { UserId = 2, Json = battle } } } });

        // The first record's embedded text is damaged, so that record is dropped and only user 2
        // is left.
        var history = Assert.Single(GuildBattleHistoryApiResponse.Parse(body).Data.Histories);

        Assert.Equal((2, 2, nickname), (history.UserId, history.Json.ResultType, history.Json.Opponent!.Nickname));
        // The team has nothing but Slot2, which FirstSlot must therefore find.
        Assert.Equal(30, history.Json.Opponent.Team!.FirstSlot()!.Level);
    }

    [Theory]
    [InlineData("""{"Data":{"Histories":null}}""")]
    [InlineData("""{"Data":{"Histories":[null]}}""")]
    public void AHistoryWithoutRecordsReadsAsEmpty(string body) => Assert.Empty(GuildBattleHistoryApiResponse.Parse(body).Data.Histories);

    [Fact]
    public void BothSidesOfAFreeMatchAnswerTheSameView()
    {
        // The player's own team comes as unit ids only, so its levels are taken from this list:
        // 101001 has level 12, and 5, which is not in the list, reads as level 0. The opponent's
        // team brings its levels along.
        Domain.User.UnitList.Instance.ReflectionResponseData([new() { UnitId = 101001, Level = 12 }]);
        var data = FreeMatchApiResponse.Parse("""
            {"Data":{"User":{"Profile":{"Nickname":"me","Title":{"Image":"title_2"}},"GuildBattleTeam":{"Slot1":101001,"Slot2":5}},
              "Opponents":[{"Nickname":"you","Title":{"Image":"title_3"},
                "Team":{"MatchingIndex":4,"Slot1":{"UnitId":6,"Level":7,"PassiveSkill2":{"SkillId":8}}}}]}}
            """).Data;
        IUser me = data.User;
        IUser you = data.Opponents[0];

        Assert.Equal(("me", "title_2", 12, 0), (me.Nickname, me.TitleImage, me.Team!.Slot1!.Level, me.Team.Slot2!.Level));
        Assert.Equal(("you", "title_3", 7, 4), (you.Nickname, you.TitleImage, you.Team!.Slot1!.Level, you.Team.MatchingIndex));
        // There are three places for passive skills, and an empty one gives null instead of being
        // left out, so skill 8 keeps its second place.
        Assert.Equal([null, 8, null], you.Team.Slot1.GetPassiveSkills().Select(skill => skill?.SkillId));
    }

    [Fact]
    public void OnlyABorderRankerNamesItsRange()
    {
        var data = RankMatchRankingApiResponse.Parse(
            """{"Data":{"Ranking":[{"RankRangeName":"S"}],"RankingBorder":[{"RankRangeName":"A"}]}}""").Data;
        // Both lists share one interface. The ordinary ranker's S is in the answer, yet the shared
        // view shows it as empty.
        RankMatchRankingApiResponse.IRanker[] rows = [.. data.Ranking, .. data.RankingBorder];

        Assert.Equal(["", "A"], rows.Select(row => row.RankRangeName));
    }

    [Fact]
    public void EventTabsAreSortedByPriorityKeepingTheServersOrderAmongEquals()
    {
        var response = EventPointItemTabResponse.Parse(
            """{"Data":{"ShopEventPoint":[{"Name":"A","Priority":5},{"Name":"B","Priority":9},{"Name":"C","Priority":5}]}}""");

        // B leads with priority 9; A and C tie at 5, so A stays ahead of C as sent.
        Assert.Equal(["B", "A", "C"], response.Data.ShopEventPoint.Select(tab => tab.Name));
    }

    [Fact]
    public void ShopLinesWordTheirPricesAndQuestions()
    {
        // The wallet supplies the amounts owned: cost type 2 counts the 1,200 paid gems alone,
        // cost type 1 adds the 30 free ones to make 1,230.
        Domain.User.Wallet.Instance.ReflectionResponseData(new() { PaidDiamond = 1200, FreeDiamond = 30 });
        IShopItemData store = StoreItemApiResponse.Parse(
            """{"Data":{"ShopStoreItem":[{"Name":"小袋","ProductId":"x","Price":1200,"PaidAmount":10,"FreeAmount":2}]}}""")
            .Data.ShopStoreItem[0];
        IShopItemData friend = FriendPointItemApiResponse.Parse(
            """{"Data":{"ShopFriendPointItem":[{"FriendPointCost":1000}]}}""").Data.ShopFriendPointItem[0];
        var gems = DiamondItemApiResponse.Parse(
            """{"Data":{"ShopDiamondItem":[{"CostType":2,"CostAmount":500},{"CostType":1}]}}""").Data.ShopDiamondItem;

        // The store line ignores the count of 3 and names the price of one purchase. Its amount is
        // 10 paid and 2 free, 12 together.
        Assert.Equal(("小袋を<color=#f53190>￥1,200</color>で購入しますか？", 12), (store.ItemBuyCountMessage(3), store.ItemAmount));
        // Here the count multiplies the cost: 12 times 1,000 points. The gem line below does the
        // same with 2 times 500.
        Assert.Equal("フレンドptを<color=#f53190>12,000</color>pt消費して\n交換しますか？", friend.ItemBuyCountMessage(12));
        Assert.Equal([("有償虹宝玉", 1200), ("虹宝玉", 1230)], gems.Select(gem => (gem.CostItemName, gem.CostItemPossessionNum)));
        Assert.Equal("虹宝玉を1,000個消費して交換しますか？\n<size=20>（有償所持数：1,200 無償所持数：30）</size>", gems[0].ItemBuyCountMessage(2));
    }

    /// <summary>
    /// A limit of -1 means unlimited purchases, but for a subscription the same field is worded as
    /// months, so -1 appears as a number there.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, "購入回数：無制限")]
    [InlineData(-1, 1, "購入可能：-1ヶ月")]
    [InlineData(3, 0, "購入回数：残り3回")]
    public void ADealWordsItsLimit(int limit, int subscription, string text)
    {
        IShopDealsContent deal = DealPackStoreItemApiResponse.Parse($$$"""
            {"Data":{"DealPacks":[{"ProductId":"x","Price":4800,"PurchaseCountLimit":{{{limit}}},"IsSubscription":{{{subscription}}} }]}}
            """).Data.DealPacks[0];

        Assert.Equal((text, subscription == 1, "￥4,800"), (deal.ItemCountLimitText, deal.IsSubscription, deal.ItemPriceText));
    }
}
