/*
 * Covers helpers that the rest of the game leans on: the clock, the curve mover, kept components,
 * the service locator, the object pool, the sort and the number format. The tests are independent
 * of each other. Those that depend on time move it on with Run, Step or Play and then compare
 * exact results, so the numbers in them follow from the durations given.
 */
using Korvan.ServiceLocator;

namespace Korvan.Tests;

public sealed class UtilityTests : GameFixture
{
    [Fact]
    public void TheGameClockCountsOnFromTheServerUnlessATestDateIsSet()
    {
        var noon = new DateTime(2020, 5, 20, 12, 0, 0);
        App.ServerTime.Instance.SyncTime(noon);
        Run(3.2f);
        Assert.InRange(App.DateTimeProvider.Now, noon.AddSeconds(3), noon.AddSeconds(4));

        // The test date replaces the server's clock and stands still: after two seconds it is
        // still noon.
        Domain.UserModel.User.Instance.FakeTime = "2020-05-20 12:00:00";
        Run(2);
        // Noon less 1.9 seconds past noon is -1.9, which is cut towards zero to -1 and not rounded
        // down to -2.
        Assert.Equal(-1, TimeUtil.GetDifferenceSecondsFromNow(noon.AddSeconds(1.9)));
        // A period that begins and ends at noon holds only that instant, so both ends count as
        // inside and the clock has not moved.
        Assert.True(Util.IsPeriodInner(noon, noon));
    }

    [Fact]
    public void TheGameClockGoesOnInTheBackgroundWhileFramesAndSoundsWait()
    {
        var noon = new DateTime(2020, 5, 20, 12, 0, 0);
        App.ServerTime.Instance.SyncTime(noon);
        var source = Node.Create("Voice").Add<AudioSource>();
        // The clip has 8,000 samples at 8,000 a second, so it would be over after one second of
        // play.
        source.PlayOneShot(new AudioClip("Line", new short[8000], 1, 8000));

        Play("background 3600");

        Assert.Equal(noon.AddHours(1), App.DateTimeProvider.Now);
        // An hour has passed on the clock, yet less than a second in frames, and the one-second
        // clip has not ended.
        Assert.True(Time.Elapsed < 1 && source.IsPlaying);
    }

    [Fact]
    public void ACurveMoverPassesItsBendAndEndsExactlyAtItsEnd()
    {
        var node = Node.Create("Spark");
        Step();
        CoroutineProxy.Go(MathUtil.CoroutineBezier2D(node, new Vector2(10, 0), new Vector2(30, 0), new Vector2(10, 20), seconds: 1));
        Step(14);
        // The height at share t of the way is 2 × t × (1 − t) × 20, which peaks at 10 halfway. The
        // curve is drawn towards the bend at 20 without touching it.
        Assert.Equal(10, node.AnchoredPosition.Y, 0.1f);

        Step(20);
        Assert.Equal(new Vector2(30, 0), node.AnchoredPosition);
        // The node that ran the coroutine is gone once its work has ended.
        Assert.Null(Node.Find(nameof(CoroutineProxy)));
    }

    [Fact]
    public void ASecondCopyOfAKeptComponentRemovesItself()
    {
        var kept = Keeper.Instance;
        // Added by hand, past Instance, so two of the kind exist until the next frame.
        var copy = Node.Create("Copy").Add<Keeper>();
        Step();

        Assert.True(copy.IsDestroyed);
        Assert.Same(kept, Keeper.Instance);
        Assert.Contains(kept.Node, Scenes.Persistent.Roots);
    }

    [Fact]
    public void ALocatorResolvesByTypeAndKeyUntilItIsDisposed()
    {
        var locator = new ServiceLocatorBase();
        locator.Register<IComparable>(1);
        locator.Register(DayOfWeek.Monday, "ally");
        Assert.Equal((1, "ally"), (locator.Resolve<IComparable>(), locator.Resolve<string>(DayOfWeek.Monday)));
        // The locator was never registered by the test; constructing it is enough for the provider
        // to find it.
        Assert.Same(locator, ServiceLocatorProvider.Resolve<ServiceLocatorBase>());

        locator.Dispose();
        Assert.Null(ServiceLocatorProvider.Resolve<ServiceLocatorBase>());
        // After disposal the provider answers null, whereas the locator itself throws.
        Assert.Throws<KeyNotFoundException>(locator.Resolve<IComparable>);
    }

    [Fact]
    public void APoolReusesFreeClonesAndTrimsTheOldestOfThem()
    {
        var pool = ObjectPool.GetObjectPool(new Template("Spark", () => Ui.Node("Spark")));
        (pool.maxCount, pool.preperCount) = (4, 3);
        // ToArray runs the query once; enumerating it again later would ask the pool for more
        // clones.
        var clones = Enumerable.Range(0, 4).Select(_ => pool.GetInstance()!).ToArray();
        Assert.Null(pool.GetInstance());

        // An inactive clone counts as free. With four clones and three to keep, one has to go: the
        // older of the two free ones, at index 1. The one at index 2 stays and is handed out next.
        clones[1].SetActive(false);
        clones[2].SetActive(false);
        Run(1.2f);

        Assert.Equal([false, true, false, false], clones.Select(clone => clone.IsDestroyed));
        Assert.Same(clones[2], pool.GetInstance());
    }

    /// <summary>
    /// Entries of equal length come out in the reverse of their order, so a, b, c becomes c, b, a;
    /// callers cannot count on a stable sort.
    /// </summary>
    [Fact]
    public void MergeSortReversesTies() =>
        Assert.Equal(["c", "b", "a", "yy", "xx"], MergeSort.Sort(["a", "xx", "b", "yy", "c"], (a, b) => a.Length - b.Length));

    /// <summary>
    /// Halves round away from zero, so 1000.5 gives 1,001 and -2.5 gives -3. The large whole number
    /// is 2 to the 53rd plus 1, which a double cannot hold, so it must not pass through one. Text
    /// is formatted if it reads as a number and is otherwise returned unchanged.
    /// </summary>
    [Theory]
    [InlineData(1200000, "1,200,000")]
    [InlineData(1000.5, "1,001")]
    [InlineData(-2.5f, "-3")]
    [InlineData(9007199254740993L, "9,007,199,254,740,993")]
    [InlineData("1234.5", "1,235")]
    [InlineData("abc", "abc")]
    public void NumbersGetThousandsSeparators(object value, string expected)
    {
        // Overloads are chosen at compile time, so each type needs an arm of its own to reach its
        // overload; the boxed value goes through the one for objects.
        var typed = value switch
        {
            int number => number.ToStringComma(),
            long number => number.ToStringComma(),
            float number => number.ToStringComma(),
            double number => number.ToStringComma(),
            _ => value.ToStringComma(),
        };

        Assert.Equal((expected, expected), (value.ToStringComma(), typed));
    }

    /// <summary>
    /// The smallest component that keeps a single instance, which it does by calling KeepOne on
    /// creation.
    /// </summary>
    private sealed class Keeper : SingletonScenelet<Keeper>
    {
        protected override void OnCreated() => KeepOne();
    }
}
