/*
 * Drives a FramePacer by a clock that moves only when told to, so that minutes of pacing can be
 * checked without waiting.
 */
namespace Korvan.Engine.Tests;

public class FramePacerTests
{
    [Fact]
    public void TheRateHoldsThroughLateWakingAndDoesNotRushAfterAStall()
    {
        var clock = new ManualClock();
        var pacer = new FramePacer(clock);
        double SecondsFor(int frames)
        {
            var start = clock.Elapsed;
            for (int i = 0; i < frames; i++)
            {
                pacer.BeginFrame();
                // Every wait is overslept by 4 ms, which the pacer must make up for: 300 frames
                // still take 10 seconds.
                clock.Elapsed += pacer.EndFrame(30) + TimeSpan.FromMilliseconds(4);
            }

            return (clock.Elapsed - start).TotalSeconds;
        }

        Assert.Equal(10, SecondsFor(300), 0.01);
        clock.Elapsed += TimeSpan.FromSeconds(5);
        // Rushing to catch up on the 5 seconds would take only about 31 * 4 ms.
        Assert.Equal(1, SecondsFor(31), 0.01);
    }

    private sealed class ManualClock : TimeProvider
    {
        public TimeSpan Elapsed { get; set; }

        /// <summary>
        /// Must match the unit of GetTimestamp, which returns ticks.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Elapsed.Ticks;
    }
}
