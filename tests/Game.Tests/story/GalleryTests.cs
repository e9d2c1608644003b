/*
 * Tests the gallery's grouping and sorting as plain functions, and its scenes against a local
 * server. The constructor does not log in, because the first two tests need no player; those that
 * enter the scene call LogIn first. The scene tests follow the marks for unread entries, the order
 * kept by a tab, and the way out of a failed load.
 */
using Korvan.Domain.User;
using Korvan.Gallery;
using Korvan.Gallery.UI;
using Korvan.Gallery.UI.Scenario;

namespace Korvan.Tests;

public sealed class GalleryTests() : GameFixture(server: true)
{
    [Fact]
    public void AnEmptyChapterIsSkippedButAnEmptyCharacterEndsTheWalk()
    {
        // Runs the routine only as far as its first yield. Nothing drives it further, so the
        // groups below rest on what is loaded by then.
        MasterData.LoadTutorialMasterData(null).MoveNext();
        int[] ids = [1101, 1102, 1301, 2101, 9101, 9103, 77777];
        GalleryScenarios scenarios = [.. ids.Select(id => new GalleryScenario { ScenarioId = id, IsOpen = id == 1101 })];

        // No id belongs to chapter 2, yet main_3 still follows main_1. The rate is 01/02 because
        // 1101 is open and 1102 is not.
        Assert.Equal([("main_1", "01/02", true), ("main_3", "00/01", false)], Banners(ScenarioGroupList.ByChapter(scenarios)));
        Assert.Equal([("event_2", "00/01", false)], Banners(ScenarioGroupList.ByEvent(scenarios)));
        // 9103 is missing here: the walk stops at the first character without a scenario, which
        // comes after 101. The id 77777 appears in none of the three lists.
        Assert.Equal([("chara_101", "00/01", true)], Banners(ScenarioGroupList.ByCharacter(scenarios)));

        static IEnumerable<(string, string, bool)> Banners(IEnumerable<ScenarioGroup> groups) => groups
            .Select(group => new ScrollItem(group))
            .Select(item => (item.GetBannerName()["gallery_scenario_bnr_".Length..], item.GetRate(), item.IsUnLock()));
    }

    /// <summary>
    /// 2900001 also begins with 290 but has seven digits, so it stays behind. Within both parts the
    /// given order is kept, as 290500 before 290001 shows.
    /// </summary>
    [Fact]
    public void OnlySixDigitEnemiesOf290ComeFirst()
    {
        int[] ids = [101, 290500, 7, 2900001, 290001];
        var sorted = PortraitIconListAdapter.SortEnemies([.. ids.Select(id => new GalleryUnit { UnitId = id })]);
        Assert.Equal([290500, 290001, 101, 7, 2900001], sorted.Select(enemy => enemy.UnitId));
    }

    [Fact]
    public void ReadingEverythingClearsEveryMarkAndTheFooterBadge()
    {
        LogIn();
        Play("go Gallery\ntap ToUnitListButton\ntap PortraitIcon\nexpect-text Numerator 1\ntap Units/Card");
        Play("wait ModalCharaMotionCheck\ndismiss\ntap BackButton\nwait PortraitIcon");
        Assert.DoesNotContain("NEW", Texts);
        // The badge covers portraits and scenarios together, so it stays lit until the scenarios
        // below have been read too.
        Assert.True(Badge.Instance.IsShowGalleryBadge);

        Play("tap BackButton\ntap ToScenarioButton\ntap CharacterScenarioTab\ntap \"ネルカ\"\ntap ScenarioScrollItem");
        Play("wait \"ネルカを仲間にする\"\ndismiss\ntap BackButton\ntap \"セルディ\"\ntap ScenarioScrollItem\ntap SkipButton");
        Play("wait \"「プレゼント」へ送られました\"\ndismiss\ntap BackButton");
        Assert.DoesNotContain("NEW", Texts);
        Assert.False(Badge.Instance.IsShowGalleryBadge);
    }

    [Fact]
    public void AReversedOrderOutlastsAChangeOfTab()
    {
        LogIn();
        // The order belongs to its tab: the event tab still shows ascending while the main tab,
        // once returned to, is descending and begins with chapter 3.
        Play("go Gallery\ntap ToScenarioButton\ntap OrderButton\ntap EventScenarioTab\nwait \"▲ 昇順\"\ntap MainScenarioTab\nwait \"▼ 降順\"");
        Assert.StartsWith("第3章", Node.Find("Board")!.GetInChildren<ScenarioGroupScrollItem>()!.Info.GetTitle());
    }

    /// <summary>
    /// Both refusals by code offer only a way home. A dropped connection can be answered with
    /// ButtonYes, which sends the request again and reaches the gallery.
    /// </summary>
    [Theory]
    [InlineData("fault-code 100405 Gallery", "ButtonOk", "QuestShortcut")]
    [InlineData("fault-code 100500 Gallery", "ButtonOk", "QuestShortcut")]
    [InlineData("fault drop Gallery", "ButtonYes", "ToUnitListButton")]
    public void AFailedLoadLeadsHomeUnlessItIsSentAgain(string fault, string answer, string goal)
    {
        LogIn();
        Play($"{fault}\ntap GalleryButton\ntap {answer}\nwait {goal}");
        // The goal may appear while the change of scene is still running, so it is looked up again
        // once that has ended.
        RunUntil(() => !SceneTransition.Instance.IsFadingZoomOut);
        Assert.NotNull(Node.Find(goal));
    }
}
