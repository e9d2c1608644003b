/*
 * Feeds pointer events through InputFeed and checks what reaches Input.Touches, buttons and scroll
 * views. Clicks are counted in _clicks, which the OnTap handlers raise, and the helpers of
 * PointerFixture run the frames that deliver the events.
 */
namespace Korvan.Engine.Tests;

public class InputTests : PointerFixture
{
    private int _clicks;

    [Fact]
    public void Hovering_is_no_touch_and_quick_clicks_keep_every_phase()
    {
        InputFeed.Move(Point(5, 5));
        Step();
        Assert.Empty(Input.Touches);

        for (var i = 0; i < 2; i++)
        {
            // Both clicks are fed before any frame runs, yet each of the four steps below must
            // show one phase.
            InputFeed.Press(Point(0, 0));
            InputFeed.Release(Point(0, 0));
        }

        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended })
        {
            Step();
            Assert.Equal(phase, Assert.Single(Input.Touches).Phase);
        }
    }

    [Fact]
    public void A_click_bubbles_from_the_top_hit_and_needs_the_release_on_the_same_button()
    {
        var canvas = Show(
            Ui.Node("Button", Ui.Image("Icon", Color.White).Size(20)).Size(100).OnTap(() => _clicks++),
            Ui.Image("Cover", Color.Black).Size(200).Inactive());
        Tap();
        Drag(30, 0);
        Drag(80, 0);
        // The button reaches 50 from the middle. The tap and the drag to 30 are released on it and
        // count, while the drag to 80 is not.
        Assert.Equal(2, _clicks);

        canvas.Child("Cover")!.SetActive(true);
        Tap();
        Assert.Equal(2, _clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click(bool interactable)
    {
        var view = ShowList();
        view.Content.GetInChildren<Button>()!.Interactable = interactable;
        Drag(0, 40);
        Assert.True(view.Content.AnchoredPosition.Y >= 40);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void The_next_module_takes_over_from_a_destroyed_one()
    {
        var view = ShowList();
        view.Node.Add<NoDragging>();
        var strict = view.Node.Add<NoButtons>();
        Tap();
        Assert.Equal(0, _clicks);

        strict.DestroyImmediate();
        Drag(0, 40);
        // The remaining module forbids dragging, so the list stays put and the same movement,
        // released on the row, counts as a click.
        Assert.Equal((1, 0), (_clicks, view.Content.AnchoredPosition.Y));
    }

    private ScrollView ShowList() =>
        Show(Ui.ScrollView("List", Ui.Node("Content", Ui.Layer("Row").OnTap(() => _clicks++)).Height(1000)).Size(200))
            .GetInChildren<ScrollView>()!;

    private sealed class NoDragging : InputModule
    {
        public override bool AllowsDrag => false;
    }

    private sealed class NoButtons : InputModule
    {
        /// <summary>
        /// A null hit is accepted too, as the expression is then null.
        /// </summary>
        public override bool Accepts(Node? hit) => hit?.GetInParent<Button>() is null;
    }
}
