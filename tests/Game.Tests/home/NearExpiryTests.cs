/*
 * Checks when the player is to be told of items about to end, and leaves a picture of the list
 * that tells it. Both classes set the player's FakeTime first, since the result depends on the
 * present time. No server is requested: the stored values and the items come from the tests
 * themselves.
 */
using Korvan.Driver;
using Korvan.Modal;
using Korvan.Tolm;
using static Korvan.Api.Response.NearExpiredItemApiResponse;

namespace Korvan.Tests;

using Player = Domain.UserModel.User;

public class TestNearExpiredItemsAlert : GameFixture
{
    /// <summary>
    /// The first two cases share their dates and differ in the tutorial alone, which holds the
    /// check back until it is over. In the others 04:00 decides: 00:00 to 04:00 reaches it, 04:00
    /// to 03:00 does not.
    /// </summary>
    [Theory]
    [InlineData(false, "2020-05-20 00:00:00", "2020-05-21 00:00:00", false, "チュートリアル中")]
    [InlineData(true, "2020-05-20 00:00:00", "2020-05-21 00:00:00", true, "１日以上経過している")]
    [InlineData(true, "2020-05-20 00:00:00", "2020-05-20 04:00:00", true, "4時を過ぎたので日付が変わる")]
    [InlineData(true, "2020-05-20 04:00:00", "2020-05-21 03:00:00", false, "日付は変わっているが4時ではない")]
    [InlineData(true, "2020-05-20 16:00:00", "2020-05-21 15:00:00", true, "AM/PMではなく24時間で考える")]
    public void TestAlertDate(bool isTutorialOver, string last, string now, bool isDue, string why)
    {
        SaveData.SetBool("EndTutorial", isTutorialOver);
        // The key is spelled out here, so renaming the stored entry, which would lose players'
        // dates, makes the case with 03:00 fail.
        EncryptedKeepstore.SetString("NEAR_EXPIRED_LAST_CHECK_DATE", last);
        Player.Instance.FakeTime = now;
        // Compared inside Assert.True because that takes a message, so a failure prints the reason
        // for the case.
        Assert.True(NearExpiredItemsAlert.HaveToCheck() == isDue, why);
    }
}

public class TestModalNearExpiredItemList : GameFixture
{
    /// <summary>Leaves a picture for a person to judge.</summary>
    [Fact]
    public void ModalViewTest()
    {
        Player.Instance.FakeTime = "2020-05-21 15:00:00";
        // The ends lie between 10 minutes and 6 days 19 hours ahead and are not in order. Ten
        // entries, the first with a long name, show how the list copes with length and wrapping.
        ModalNearExpiredItemList.Open(
        [
            CreateTestItem("不思議の国ピックアップガチャ第一弾のチケット", "2020-05-28 10:00:00"),
            CreateTestItem("テスト2", "2020-05-21 16:00:00"),
            CreateTestItem("テスト3", "2020-05-21 15:10:00"),
            CreateTestItem("テスト4", "2020-05-22 10:00:00"),
            CreateTestItem("テスト5", "2020-05-23 10:00:00"),
            .. Enumerable.Range(6, 5).Select(number => CreateTestItem($"テスト{number}", "2020-05-28 10:00:00")),
        ]);
        Run(1);
        WaitFor(Target.Text("テスト3"));
        Shot("near-expiry-list");
    }

    private static NearExpiredItem CreateTestItem(string name, string endDate) => new() { Name = name, EndDate = endDate };
}
