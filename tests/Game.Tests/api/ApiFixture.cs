namespace Korvan.Game.Tests;

/// <summary>Gives each test a fresh game with its layouts but no scene, and fails it when it leaves an error in the log.</summary>
public abstract class ApiFixture : IDisposable
{
    protected ApiFixture()
    {
        Statics.Reset();
        Templates.Register(typeof(Boot).Assembly);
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
            GameLoop.Step(1f / 30f);
        }
    }
}
