/*
 * Plays clips on one node through a Director or an Animator and reads back the node's pose and the
 * marks it heard. The expected numbers rest on 30 steps to a second.
 */
namespace Korvan.Engine.Tests;

public class ClipTests : EngineFixture
{
    private readonly Node _node = Node.Create("Door");
    private readonly List<string> _heard = [];

    [Fact]
    public void A_director_poses_tracks_and_fires_marks_in_order_then_stops()
    {
        var director = Stage();
        // A muted track neither poses nor fires: the rotation stays 0 and "spin" is missing from
        // the list.
        director.Clip.FindTrack("Spin")!.Muted = true;
        director.Play();
        Step(15);
        Assert.Equal(50, _node.AnchoredPosition.X, 0.01);
        Step(20);
        // Stage adds "end" before "start", so this order comes from the marks' times.
        Assert.Equal(["start", "middle", "end", "stopped"], _heard);
        Assert.Equal((100, 0), (_node.AnchoredPosition.X, _node.Rotation));
    }

    [Fact]
    public void Seeking_fires_no_marks_that_it_passes()
    {
        var director = Stage();
        director.Seek(0.9f);
        Assert.Equal(90, _node.AnchoredPosition.X, 0.01);
        director.Play();
        // Ten frames from 0.9 seconds run past the end at 1, so the seek skipped "start" and
        // "middle" for good.
        Step(10);
        Assert.Equal(["end", "stopped"], _heard);
    }

    [Fact]
    public void An_animator_follows_triggers_and_next_states_and_starts_over_when_enabled()
    {
        var animator = _node.Add<Animator>()
            .AddState("Idle", new Clip(loop: true).Track(_node, track => track.Y((0, 0), (0.2f, 6))))
            .AddState("Jump", new Clip().Track(_node, track => track.Y((0, 50), (0.1f, 80, Ease.OutQuad))), next: "Idle")
            .AddTransition("Jump", trigger: "jump");
        // Eight frames are 0.267 seconds, 0.067 into the second round of a 0.2 second loop: a
        // third of the way to 6.
        Step(8);
        Assert.Equal(2, _node.AnchoredPosition.Y, 0.01);
        animator.SetTrigger("jump");
        Step();
        Assert.Equal("Jump", animator.CurrentState);
        Step(5);
        Assert.Equal("Idle", animator.CurrentState);
        _node.SetActive(false);
        _node.SetActive(true);
        // Enabling poses the first state at once, without a step.
        Assert.Equal(0, _node.AnchoredPosition.Y);
    }

    private Director Stage()
    {
        var director = _node.Add<Director>();
        director.Stopped += _ => _heard.Add("stopped");
        director.Clip = new Clip()
            .Track(_node, track => track.X((0, 0), (1, 100)).Mark(0.5f, () => _heard.Add("middle")))
            .Track("Spin", _node, track => track.Rotate((0, 0), (1, 90)).Mark(0.2f, () => _heard.Add("spin")))
            .Mark(1, () => _heard.Add("end"))
            .Mark(0, () => _heard.Add("start"));
        return director;
    }
}
