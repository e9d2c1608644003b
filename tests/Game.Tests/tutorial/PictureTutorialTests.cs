/*
 * Checks the picture tutorial through its two entry points. DisplayTutorialAndSave shows a timing
 * once and answers false from then on, while DisplayTutorial shows the window without marking the
 * timing as ended.
 */
namespace Korvan.Tests;

using Timing = PictureTutorialManager.Timing;

public class PictureTutorialTests : GameFixture
{
    [Fact]
    public void Every_timing_has_its_pictures_and_shows_them_once()
    {
        foreach (var timing in Enum.GetValues<Timing>())
        {
            Assert.True(PictureTutorialManager.DisplayTutorialAndSave(timing));
            var window = ModalTutorial.Instance!.Node;
            // The width of 896 tells the tutorial's pictures from the other images in the window.
            var pictures = window.GetAllInChildren<Image>().Where(image => image.Node.Rect.Width == 896).ToList();
            Assert.Equal(timing switch { Timing.SceneBattle => 3, Timing.SceneGuildBattle => 5, _ => 1 }, pictures.Count);
            Assert.All(pictures, picture => Assert.NotNull(picture.Sprite));
            window.DestroyImmediate();

            // The second call must neither open a window nor run its callback. The first window is
            // destroyed beforehand, so Instance would reveal a new one.
            Assert.False(PictureTutorialManager.DisplayTutorialAndSave(timing, () => Assert.Fail("It was not shown.")));
            Assert.Null(ModalTutorial.Instance);
        }
    }

    [Fact]
    public void Pages_carry_their_own_titles_and_close_only_from_the_last()
    {
        var isClosed = false;
        PictureTutorialManager.DisplayTutorial(Timing.SceneGuildBattle, () => isClosed = true);
        // There are five pages: a tap leads to the second, the drag to the third, whose title is
        // checked, and two taps to the last.
        Play("""
            gone ButtonLeft
            tap ButtonRight
            run 1
            drag Pages -400 0
            expect-text TitleBar フリーマッチ報酬について
            gone ButtonClose
            tap ButtonRight
            tap ButtonRight
            gone ButtonRight
            tap ButtonClose
            gone ModalTutorial
            """);

        Assert.True(isClosed);
        Assert.False(PictureTutorialManager.IsEndedTutorial(Timing.SceneGuildBattle));
    }
}
