/*
 * Checks when a tween moves, where it comes to rest and which members it refuses. Each test adds
 * its tween first and sets callbacks or a loop delay on it afterwards, which works because nothing
 * plays until Step or Run lets time pass. xUnit builds the class anew for each case, so the marker
 * node starts without a tween from another case.
 */
namespace Korvan.Tests;

public class MyTweenTests : GameFixture
{
    private readonly Node _node = Node.Create("Marker");

    [Fact]
    public void A_move_waits_out_its_delay_and_ends_exactly_on_its_target()
    {
        List<string> heard = [];
        var tween = MyTween.Add(_node, 0.5f, 0.2f).Move2D(new Vector2(0, 30));
        tween.OnStart = () => heard.Add("start");
        tween.OnFinish = () => heard.Add("finish");
        Step(6);
        Assert.Equal((Vector2.Zero, 0), (_node.AnchoredPosition, heard.Count));
        Run(1);
        Assert.Equal(["start", "finish"], heard);
        Assert.Equal((new Vector2(0, 30), false), (_node.AnchoredPosition, tween.Enabled));
    }

    /// <summary>
    /// One pass takes a second at 100 units a second, so the tolerance of 7 forgives 0.07 seconds
    /// of frame timing. At 2.5 seconds LOOP is still in its 5-second delay at 100, while
    /// PING_PONG_LOOP has gone out, come back and is halfway out again at 50.
    /// </summary>
    [Theory]
    [InlineData(MyTween.Loop.ONCE, 100, false)]
    [InlineData(MyTween.Loop.LOOP, 100, true)]
    [InlineData(MyTween.Loop.PING_PONG_ONCE, 0, false)]
    [InlineData(MyTween.Loop.PING_PONG_LOOP, 50, true)]
    public void Each_loop_mode_stands_in_its_own_place_after_two_and_a_half_passes(MyTween.Loop loop, float x, bool running)
    {
        var tween = MyTween.Add(_node, 1, 0, loop).Move(new Vector2(100, 0), MyTween.EaseLiner);
        tween.LoopDelay = 5;
        Run(2.5f);
        Assert.Equal(x, _node.LocalPosition.X, 7.0);
        Assert.Equal(running, tween.Enabled);
    }

    [Fact]
    public void A_member_is_tweened_by_name_and_a_bad_one_fails_when_added()
    {
        var label = _node.Add(new Text { VisibleLetters = 0 });
        var tween = MyTween.Add(_node, 1).Tween(label, "VisibleLetters", 9f).Tween(label, "Color", Color.Black);
        // Halfway to 9 is 4.5, which the whole-number member holds as 4.
        Run(0.5f);
        Assert.Equal(4, label.VisibleLetters);
        Assert.Equal(0.5f, label.Color.R, 0.01);
        Assert.Equal("MyTween Error: Nope not found", Assert.Throws<ArgumentException>(() => tween.Tween(label, "Nope", 1)).Message);
        Assert.Equal(
            "MyTween Error: start=color not same type end=int32",
            Assert.Throws<ArgumentException>(() => tween.Tween(label, "Color", 1)).Message);
    }
}
