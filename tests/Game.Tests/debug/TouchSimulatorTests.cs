/*
 * Builds a layer of buttons that record their names in `_clicks`, then checks which ones the debug
 * tap helpers click.
 */
using Korvan.DebugTap;

namespace Korvan.Tests;

public class TouchSimulatorTests : GameFixture
{
    private readonly List<string> _clicks = [];

    public TouchSimulatorTests() =>
        Show(Ui.Layer("Buttons",
            Counted("Left").Anchored(Anchor.UpperLeft),
            Counted("Right").At(300, 0),
            Counted("Covered").At(0, -200),
            Kit.Card("Cover").Size(200).At(0, -200)));

    [Fact]
    public void A_double_tap_clicks_twice_and_nothing_on_empty_space()
    {
        _ = DoubleTap.Instance;
        Play("tap 20,600\ntap Right");
        Assert.Equal(["Right", "Right"], _clicks);
    }

    [Fact]
    public void Named_objects_are_tapped_along_unless_covered_or_missing()
    {
        // "Covered" lies under the card at the same position and "Nowhere" names no node, so after
        // the tapped "Right" only "Left" is clicked.
        SelectTap.Instance._selectObjectNames = ["Covered", "Nowhere", "Left"];
        Tap("Right");
        Assert.Equal(["Right", "Left"], _clicks);
    }

    [Fact]
    public void The_A_key_clicks_every_uncovered_button()
    {
        _ = AllTap.Instance;
        Play("key a");
        // Sorted before comparing, so the order of the clicks is not part of the check.
        Assert.Equal(["Left", "Right"], _clicks.Order());
    }

    private Node Counted(string name) => Kit.SmallButton(name, name, () => _clicks.Add(name));
}
