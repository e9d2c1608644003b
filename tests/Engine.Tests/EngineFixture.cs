namespace Korvan.Engine.Tests;

/// <summary>Gives each test a fresh engine, and fails it when it leaves an error in the log.</summary>
public abstract class EngineFixture : IDisposable
{
    protected const float FrameTime = 1f / 30f;

    protected EngineFixture()
    {
        Statics.Reset();
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Error)
            {
                Errors.Add(entry);
            }
        };
    }

    /// <summary>The errors logged so far. A test that expects some clears the list.</summary>
    protected List<LogEntry> Errors { get; } = [];

    public virtual void Dispose()
    {
        Scenes.DestroyAll();
        Assert.Empty(Errors);
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            GameLoop.Step(FrameTime);
        }
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected} but found {actual}.");
}
