/*
 * Checks small interface parts one at a time: tabs, gestures, drops, animations, capture, a
 * visibility zone and sprites bound by name. Each test shows a small layout, drives it by a
 * script, the driver or passing time, and compares what the part reported or how its node now
 * looks. Reports go into a list where their number matters, so that a repeated or missing one
 * fails the test.
 */
using Korvan.Common.UI;

namespace Korvan.Tests;

public class WidgetTests : GameFixture
{
    [Fact]
    public void Tabs_ignore_the_selected_one_and_follow_a_change_that_redirects()
    {
        List<string> heard = [];
        var group = Show(Kit.Tabs("Tabs", ("A", "a"), ("B", "b"), ("C", "c"))).Require<TabGroup>();
        group.SetButtonEvent(Change, () => heard.Add("touch"));
        Play("tap A\ntap B");
        // Tab A is already selected, so tapping it gives not even the touch. B gives the touch and
        // key 1, whose handler forces tab 2, and that change is reported from within the first.
        Assert.Equal(["touch", "1", "2"], heard);
        Assert.Equal([0.5f, 0.5f, 1], group.Node.Children.Select(tab => tab.Require<Image>().RendererColor.R));

        void Change(int key)
        {
            heard.Add($"{key}");
            if (key == 1)
            {
                group.ForceTabChanged(2);
            }
        }
    }

    /// <summary>
    /// A drag of 50 units is still no swipe and one of 51 is. The reported vector runs from the end
    /// of the drag back to its start, hence -51 for a drag to the right.
    /// </summary>
    [Fact]
    public void A_swipe_is_reported_once_and_only_beyond_the_threshold()
    {
        List<Vector2> swipes = [];
        Show(Ui.Layer("Area").Touchable().With<SwipeManager>(swipe => swipe.SetDelegate(swipes.Add)));
        Play("drag 500,300 50 0\ndrag 500,300 51 0");
        Assert.Equal([new Vector2(-51, 0)], swipes);
    }

    /// <summary>
    /// The value is the final distance over the first, so 150 / 100 gives 1.5. The second case
    /// would give 4 and is held at 2.
    /// </summary>
    [Theory]
    [InlineData(100, 150, 1.5f)]
    [InlineData(100, 400, 2)]
    [InlineData(200, 100, 0.5f)]
    public void A_pinch_scales_its_value_within_the_bounds(float from, float to, float expected)
    {
        var ended = 0f;
        Show(Ui.Layer("Area").With(new PinchEventManager { onEndPinch = value => ended = value }));
        Driver.Pinch("Area", from, to);
        Assert.Equal(expected, ended, 0.001);
    }

    [Fact]
    public void A_drop_names_what_was_dragged_and_passes_through_an_ignoring_button()
    {
        var dropped = "";
        // Glass comes after Slot and is larger, 120 against 100, so it covers the slot, and the
        // drop arrives only if the ignoring button lets it through.
        Show(Ui.Layer("Table",
            Ui.ScrollView("Card", Ui.Node("Content")).Size(100).At(-200, 0),
            Ui.Node("Slot").Size(100).Touchable()
                .With<DropObject>(slot => slot.SetCallback((on, what) => dropped = $"{what!.Name}>{on.Name}")),
            Ui.Node("Glass").Size(120).AsButton<IgnoreObject>()));
        Play("drag-onto Card Slot");
        Assert.Equal("Card>Slot", dropped);
    }

    [Fact]
    public void A_breathing_picture_keeps_its_feet_where_they_were()
    {
        var picture = Show(Ui.Image("Figure", Color.White).Size(100, 200).Anchored(Anchor.UpperLeft, 50, -50));
        // The lower corner is taken before the motion is added. The height then shrinks from 200
        // to 195, which would shift that corner if the motion did not make up for it.
        var feet = picture.ScreenRect().Min;
        picture.Add<BoundMotion>();
        Run(1.2f);
        Assert.Equal(195, picture.Rect.Height, 0.01);
        Assert.True(Vector2.Distance(feet, picture.ScreenRect().Min) < 0.01f);
    }

    [Fact]
    public void Spins_keep_their_pace_past_the_first_turn()
    {
        var wheel = Show(Ui.Node("Wheel").With(new CircleAnimation { _rotateTime = 4 }));
        var coin = Show(Ui.Node("Coin")
            .With(new ImageRotateAnimation { g_Speed = 10 / 3f, GSpinType = ImageRotateAnimation.SpinType.SpinY }));
        // Five seconds at four seconds a turn make 450 degrees, which is 90 past the first turn.
        // The coin shows its turn in its horizontal scale, where -1 is the picture mirrored at
        // full width.
        Run(5);
        Assert.Equal(90, wheel.Rotation % 360, 10.0);
        Assert.Equal(-1, coin.Scale.X, 0.01);
    }

    [Fact]
    public void A_capture_keeps_the_first_frame()
    {
        var capture = Show(Ui.Layer("Camera").With<CaptureReadPixels>()).Require<CaptureReadPixels>();
        Step();
        var first = Assert.IsType<Texture>(capture.g_Texture);
        // Switching the component off and on would be the occasion for a second capture; the same
        // texture object must remain.
        capture.Enabled = false;
        capture.Enabled = true;
        Step(2);
        Assert.Same(first, capture.g_Texture);
    }

    [Fact]
    public void A_zone_reports_at_first_and_then_each_change()
    {
        List<bool> reports = [];
        var zone = Show(Ui.Node("Zone", Ui.Node("Target").Size(40)).Size(100));
        var watcher = zone.Add<Tolm.ViewRectObserveComponent>();
        watcher._visibleZoneRectTransform = zone;
        watcher.Initialize(zone.Child("Target")!, reports.Add);
        Step(2);
        // The target is 40 units wide, so a zone of 10 can no longer hold it. Two frames pass at
        // each size, yet each size may add only one report.
        zone.Size(10);
        Step(2);
        Assert.Equal([true, false], reports);
    }

    [Fact]
    public void Sprites_named_by_a_layout_are_bound_and_cycled()
    {
        const string Atlas = "sprites/01_permanent/01_common/common";
        var still = Show(Kit.Picture("Still").With(new SpriteReferenceSerializer { ExpectSpriteName = $"{Atlas}@race_icon_1" }));
        var floor = Show(Ui.Node("Floor").With<TrapezoidImage>()
            .With(new TrapezoidSpriteReferenceSerializer { ExpectSpriteName = "Sprites/ui/loading/atlas@night" }));
        // Without looping the animation must rest on its last sprite, so a second is enough to
        // find the second name there.
        var cycled = Show(Kit.Picture("Cycled").With(
            new SpriteAnimationFromAnimator { m_AtlasName = Atlas, m_SpriteNames = ["race_icon_1", "race_icon_2"], m_IsLoop = false }));
        Run(1);

        Assert.Equal("race_icon_1", still.Require<Image>().Sprite?.Name);
        Assert.Equal("night", floor.Require<TrapezoidImage>().sprite?.Name);
        Assert.Equal("race_icon_2", cycled.Require<Image>().Sprite?.Name);
    }
}
