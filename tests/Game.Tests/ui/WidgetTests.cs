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

    [Fact]
    public void A_swipe_is_reported_once_and_only_beyond_the_threshold()
    {
        List<Vector2> swipes = [];
        Show(Ui.Layer("Area").Touchable().With<SwipeManager>(swipe => swipe.SetDelegate(swipes.Add)));
        Play("drag 500,300 50 0\ndrag 500,300 51 0");
        Assert.Equal([new Vector2(-51, 0)], swipes);
    }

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
        var feet = picture.ScreenRect().Min;
        picture.Add<BoundMotion>();
        Run(1.2f);
        Assert.Equal(195, picture.Rect.Height, 0.01);
        Assert.True(Vector2.Distance(feet, picture.ScreenRect().Min) < 0.01f);
    }
}
