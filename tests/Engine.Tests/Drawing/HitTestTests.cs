/*
 * Checks which graphics lie under a point and in what order, by showing boxes of 100 units,
 * turning a point in canvas units into one on the screen and comparing the names that HitTest.All
 * collects.
 */
namespace Korvan.Engine.Tests;

public class HitTestTests : DrawingFixture
{
    [Fact]
    public void HitsComeFrontToBackAndSkipWhatLetsTouchesThrough()
    {
        var window = Ui.Canvas("Windows", Box("Window")).SortOrder(0).Spawn();
        Show(
            Box("Back", Box("Child")),
            Box("Transparent").Group(0),
            Box("Decoration").Untouchable(),
            Box("Hidden").Inactive(),
            Box("Flat").Scaled(0, 1),
            Ui.Text("Label", "文字", Body),
            Box("Ghost", Box("GhostChild")).With<CanvasGroup>(group => group.BlocksTouches = false));
        Assert.Equal(["Window", "Transparent", "Child", "Back"], Hits(0, 0));

        window.KeepAcrossScenes();
        // The window is kept across scenes before this, so turning off the input of the active
        // scene leaves it as the only hit.
        Scenes.Active.InputEnabled = false;
        Assert.Equal(["Window"], Hits(0, 0));
    }

    [Fact]
    public void HitsFollowMasksTurnsAndFlips()
    {
        Screen.Resize(2272, 1280);
        Show(
            Ui.Node("Mask", Box("Masked")).Size(40).Clipped(),
            Box("Flipped").Pivoted(Anchor.MiddleLeft).At(300, 0).Scaled(-1, 1),
            Box("Turned").Size(200, 10).At(-300, 0).Rotated(90));

        Assert.Equal(["Masked", "Flipped", "Turned"], [.. Hits(15, 0), .. Hits(250, 0), .. Hits(-300, 90)]);
        // The clip ends at 20, the box flipped about its left edge covers 200 to 300, and the
        // turned bar is only 10 wide, so these points miss.
        Assert.Empty(Hits(30, 0).Concat(Hits(350, 0)).Concat(Hits(-250, 0)));
    }

    private static Node Box(string name, params IEnumerable<Node?> children) => Ui.Image(name, Red, children).Size(100);

    private static string[] Hits(float x, float y)
    {
        List<Graphic> hits = [];
        HitTest.All(OnScreen(x, y), hits);
        return [.. hits.Select(hit => hit.Name)];
    }
}
