/*
 * Pins down when the engine calls a component's hooks, and what outlives a destroy, a scene load
 * or a copy. Probes write each hook to one static list, and AssertCalls compares that list with
 * the expected calls and empties it, so every assertion covers just what happened since the last.
 * The constructor clears the list and registers this assembly's templates and scenes. Waits and
 * timers count 30 steps to a second.
 */
using R3;

namespace Korvan.Engine.Tests;

public sealed class LifecycleTests : EngineFixture
{
    /// <summary>
    /// Static, because the engine builds the probes from layouts and they hold no reference to the
    /// test.
    /// </summary>
    private static readonly List<string> Calls = [];

    public LifecycleTests()
    {
        Calls.Clear();
        Templates.Register(typeof(LifecycleTests).Assembly);
    }

    [Fact]
    public void HooksRunInOrderAndDestroyWaitsForTheEndOfTheFrame()
    {
        // The template is registered as "Tests/Probe", so the lookup ignores case.
        var parent = Templates.Require("tests/PROBE").Instantiate();
        Assert.Equal("Probe(Clone)", parent.Name);
        // Both hooks of the child run before the parent is created.
        AssertCalls("child created", "child enable", "parent created", "parent enable");

        Step();
        AssertCalls("child start", "parent start", "child update", "parent update");

        var child = parent.Child("Child")!;
        parent.Destroy();
        // Until the frame ends the destroyed tree can still be found, and it gets one more update.
        // Then the parent goes before its child, the reverse of creation.
        Assert.Same(child, Node.Find("Probe(Clone)/Child"));
        Step();
        AssertCalls("child update", "parent update", "parent disable", "parent destroy", "child disable", "child destroy");
        Assert.False(child.IsAlive());
        Assert.Null(Node.FindComponent<Probe>());
    }

    [Fact]
    public void InactiveObjectsAreCreatedButNeitherStartedNorFound()
    {
        var root = Ui.Node("Root", Ui.Node("Hidden").With(new Probe { Label = "it" }).Inactive()).Spawn();
        Step();
        // Creation does not wait for activation, but enable and start do.
        AssertCalls("it created");
        Assert.Null(Node.Find("Hidden"));
        Assert.Null(root.GetInChildren<Probe>());

        root.GetInChildren<Probe>(includeInactive: true)!.Node.SetActive(true);
        AssertCalls("it enable");
        Assert.NotNull(Node.Find("Root/Hidden"));
        // The node is active by now, so only the wrong parent in the path keeps it from being
        // found.
        Assert.Null(Node.Find("Other/Hidden"));
    }

    [Fact]
    public void ALoadKeepsOnlyWhatAskedToBeKept()
    {
        var (kept, lost) = (Node.Create("Kept"), Node.Create("Lost"));
        kept.KeepAcrossScenes();
        Scenes.ActiveChanged += (_, now) => Calls.Add($"active {now.Name}");

        var load = Scenes.Load("ProbeScene");
        Assert.False(load.IsDone);
        Step();

        Assert.True(load.IsDone && kept.IsAlive() && !lost.IsAlive());
        // The change of scene is announced after the new nodes are enabled but before they start.
        AssertCalls("scene created", "scene enable", "active ProbeScene", "scene start", "scene update");
    }

    [Fact]
    public void ARoutineSurvivesDisablingAndMovingAndCleansUpWhenItsObjectGoes()
    {
        var probe = Node.Create("Runner").Add<Idle>();
        probe.StartRoutine(Outer());
        // A routine runs up to its first wait inside StartRoutine, before any step.
        AssertCalls("begin");

        probe.Enabled = false;
        probe.Node.SetParent(Node.Create("Elsewhere"));
        // One frame short of the second that Inner waits. Neither the disabled component nor the
        // new parent stops the count.
        Step(29);
        AssertCalls();
        Step();
        // The outer routine resumes in the same frame in which the inner one ends.
        AssertCalls("waited", "resumed");

        probe.Node.DestroyImmediate();
        AssertCalls("finally");

        static IEnumerator Outer()
        {
            try
            {
                Calls.Add("begin");
                yield return Inner();
                Calls.Add("resumed");
                // This wait never ends, so only destroying the node can reach the finally block.
                yield return Wait.Until(() => false);
            }
            finally
            {
                Calls.Add("finally");
            }
        }

        static IEnumerator Inner()
        {
            yield return Wait.Seconds(1);
            Calls.Add("waited");
        }
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnCall()
    {
        var listeners = new Listeners();
        listeners.Add(() => throw new InvalidOperationException("first"));
        listeners.Add(() => Calls.Add("second"));
        listeners.Invoke();

        AssertCalls("second");
        // The exception is kept as an error instead of reaching the caller, and the second
        // listener still runs.
        Assert.Contains("first", Assert.Single(Errors).Message);
        Errors.Clear();
    }

    [Fact]
    public void TimersRunOnFrameTimeAndEndWithTheirOwner()
    {
        var owner = Node.Create("Owner");
        var ticks = 0;
        Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => ticks++).AddTo(owner);

        Step(90);
        owner.DestroyImmediate();
        Step(60);

        // Ninety frames make three ticks; the 60 after the owner's end would have added two more.
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void ACopyPointsAtItsOwnPartsAndKeepsOnlyTheLayoutsListeners()
    {
        var original = Template.Of<Widget>().Instantiate<Widget>();
        // Added outside the layout, so the copy must not have it: pressing the copy leaves the
        // list empty.
        original.Pressed.Add(() => Calls.Add("added later"));
        original.Pressed.Invoke();
        Calls.Clear();

        var copy = original.Node.Copy().Require<Widget>();
        copy.Pressed.Invoke();

        AssertCalls();
        Assert.Same(copy.Node.Child("Part"), copy.Part);
        // The original was pressed before it was copied, yet the copy counts 1, so its count
        // started from 0.
        Assert.Equal((1, 1), (original.Presses, copy.Presses));
    }

    [Fact]
    public void RectanglesFollowTheirAnchorsAndCanKeepTheirPlaceInTheWorld()
    {
        var parent = Ui.Node("Parent", Ui.Node("Band").DockTop(20, margin: 10).Bind(out Node band)).Size(200, 100).At(50, 0).Scaled(2).Spawn();
        // Scaled by 2, the parent covers x -150 to 250 and y -100 to 100. The margin of 10 becomes
        // 20 on each side, which leaves 360 of width, and the band's 20 becomes 40, from y 60 to
        // 80.
        Assert.Equal(new Rect(-130, 60, 360, 40), band.WorldRect);

        parent.Width(400);
        var before = band.WorldRect;
        Assert.Equal(380, band.Rect.Width);

        // The new parent differs in size, place and scale, so the band's local values must change
        // for its world corners to stay.
        band.SetParent(Ui.Node("Other").Size(30).At(-7, 9).Scaled(0.5f).Spawn(), keepWorld: true);
        AssertNear(before.Min, band.WorldRect.Min);
        AssertNear(before.Max, band.WorldRect.Max);
    }

    private static void AssertCalls(params string[] expected)
    {
        Assert.Equal(expected, Calls);
        Calls.Clear();
    }

    /// <summary>
    /// Has no hooks of its own, so the list holds only what the routine writes.
    /// </summary>
    private sealed class Idle : Component;

    private sealed class Probe : Component
    {
        public string Label { get; init; } = "parent";

        protected override void OnCreated() => Calls.Add($"{Label} created");

        protected override void OnEnable() => Calls.Add($"{Label} enable");

        protected override void OnStart() => Calls.Add($"{Label} start");

        protected override void OnUpdate() => Calls.Add($"{Label} update");

        protected override void OnDisable() => Calls.Add($"{Label} disable");

        protected override void OnDestroy() => Calls.Add($"{Label} destroy");

        [Scene("ProbeScene")]
        private static Node SceneLayout() => Ui.Node("").With(new Probe { Label = "scene" });

        /// <summary>
        /// The layout adds only the child; the probe labelled "parent" sits on the root without
        /// being named here.
        /// </summary>
        [Template("Tests/Probe")]
        private Node Layout() => Ui.Node("", Ui.Node("Child").With(new Probe { Label = "child" }));
    }

    private sealed class Widget : Component
    {
        /// <summary>
        /// Bound while the layout runs. In a copy it has to point at the copy's own child.
        /// </summary>
        private Node _part = null!;

        public Listeners Pressed { get; } = new();

        public Node Part => _part;

        public int Presses { get; private set; }

        private Node Layout()
        {
            var step = 1;
            // The lambda captures the widget as well as step, so a copy needs a listener of its
            // own; a shared one would raise the original's count.
            Pressed.AddFixed(() => Presses += step);
            return Ui.Node("Widget", Ui.Node("Part").Bind(out _part));
        }
    }
}
