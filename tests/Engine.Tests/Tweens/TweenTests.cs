/*
 * Checks tweens and sequences by stepping the engine in frames of 1/30 second and reading the
 * node's values after a known count: 0.1 seconds is 3 frames. The cases cover delays, completion
 * callbacks, killing, looping, yoyo, shaking and the easing curves.
 */
namespace Korvan.Engine.Tests;

public class TweenTests : EngineFixture
{
    private readonly Node _node = Node.Create("Node");

    [Fact]
    public void Starts_from_the_value_after_its_delay_and_completes_once_on_the_exact_frame()
    {
        var completions = 0;
        _node.TweenRotate(720, 0.2f).WithEase(Ease.Linear).WithDelay(0.1f).OnComplete(() => completions++);
        Step(2);
        // Set while the delay still runs, so the tween must start from 360. After 6 frames it is
        // 0.1 of 0.2 seconds in, halfway to 720, at 540. Frame 9 ends it.
        _node.Rotation = 360;
        Step(4);
        Assert.Equal(540, _node.Rotation, 0.1);
        Step(3);
        Assert.Equal((720, 1), (_node.Rotation, completions));
        Step(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_zero_length_tween_completes_on_the_next_step()
    {
        var tween = _node.TweenScaleY(0, 0);
        Assert.False(tween.IsDone);
        Step();
        Assert.True(tween.IsDone);
        Assert.Equal(new Vector2(1, 0), _node.Scale);
    }

    [Fact]
    public void Killing_and_destroying_skip_the_callback_while_completing_runs_it()
    {
        List<string> completed = [];
        var (killed, destroyed) = (Node.Create("Killed"), Node.Create("Destroyed"));
        foreach (var node in new[] { _node, killed, destroyed })
        {
            new Sequence().Append(node.TweenMoveX(10, 1)).AppendCall(() => completed.Add(node.Name));
        }

        Step();
        _node.CompleteTweens();
        killed.KillTweens();
        destroyed.DestroyImmediate();
        // Forty frames outlast the tween of 1 second, so a sequence that survived would have made
        // its call by now.
        Step(40);
        Assert.Equal(["Node"], completed);
        Assert.Equal(10, _node.AnchoredPosition.X);
    }

    [Fact]
    public void A_looping_sequence_replays_its_steps_and_calls()
    {
        var calls = 0;
        new Sequence()
            .AppendCall(() => calls++)
            .Append(_node.TweenMoveX(30, 0.1f).WithEase(Ease.Linear))
            .Join(_node.TweenMoveY(60, 0.2f).WithEase(Ease.Linear))
            .Append(_node.TweenMoveX(90, 0.1f))
            .Repeat();
        // The joined tween starts together with the one before it, and the next waits for both, so
        // a pass takes 0.2 + 0.1 seconds, or 9 frames.
        Step(6);
        AssertNear(new Vector2(30, 60), _node.AnchoredPosition);
        Step(4);
        // Frame 10 is the first of the second pass, which starts again from zero: a third of 30
        // and a sixth of 60 are both 10.
        AssertNear(new Vector2(10, 10), _node.AnchoredPosition);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Yoyo_and_shake_end_where_they_began()
    {
        _node.TweenScale(2, 0.1f).Repeat(2, yoyo: true);
        _node.TweenShake(0.2f, strength: 10, swingsPerSecond: 30);
        // Three frames finish the way out to 2, and three more the way back, just as the shake of
        // 0.2 seconds ends.
        Step(3);
        AssertNear(new Vector2(2), _node.Scale);
        Assert.NotEqual(Vector2.Zero, _node.AnchoredPosition);
        Step(3);
        Assert.Equal((Vector2.One, Vector2.Zero), (_node.Scale, _node.AnchoredPosition));
    }

    /// <summary>
    /// OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, and InOutCubic at 0.25 is 4 * 0.25 cubed = 0.0625.
    /// OutBack passes 1 before it settles.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void Eases_follow_their_curves(Ease ease, float time, float expected) => Assert.Equal(expected, ease.Evaluate(time), 0.001);
}
