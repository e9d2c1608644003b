using Korvan.Desktop;
using Korvan.Driver;
using Korvan.LocalServer;

namespace Korvan.Tests;

/// <summary>
/// Gives each test a fresh game with an empty screen, a data folder of its own and a virtual clock, and fails it when it leaves an
/// error in the log. With <c>server: true</c> the real local server answers.
/// </summary>
public abstract class GameFixture : IDisposable
{
    /// <param name="beforeStart">Runs on the fresh data folder before the game starts in it.</param>
    protected GameFixture(bool server = false, bool debug = false, Action? beforeStart = null)
    {
        Statics.Reset();
        beforeStart?.Invoke();
        Driver = new GameDriver(new GameOptions { UsesLocalServer = server, Debug = debug, Boots = false });
    }

    protected GameDriver Driver { get; }

    protected LocalGameServer Server => Driver.Server;

    /// <summary>The texts that a player could read now, back to front.</summary>
    protected static IEnumerable<string> Texts => Visibility.Texts().Select(text => text.PlainValue);

    public virtual void Dispose()
    {
        Driver.Dispose();
        Scenes.DestroyAll();
        Assert.Empty(Driver.Problems.Unexpected);
    }

    /// <summary>Lets errors and exceptions pass whose message holds this text; <c>Driver.Problems.Entries</c> still lists them.</summary>
    protected void AllowError(string text) => Driver.Problems.Allow(text);

    /// <summary>Goes through the title to a quiet home, as a player who is past the tutorial. It needs the server.</summary>
    protected void LogIn() => Driver.LogIn();

    /// <summary>Puts a layout on a new canvas and lets it start.</summary>
    protected Node Show(Node layout)
    {
        Ui.Canvas("TestCanvas", layout).Spawn();
        Step();
        return layout;
    }

    protected void Step(int frames = 1) => Driver.Step(frames);

    protected void Run(float seconds) => Driver.Run(seconds);

    protected void RunUntil(Func<bool> condition, float limit = GameDriver.DefaultLimit) => Driver.RunUntil(condition, limit);

    protected void Tap(Target target) => Driver.Tap(target);

    protected void TapText(string text) => Driver.Tap(Target.Text(text));

    protected void WaitFor(Target target) => Driver.WaitFor(target);

    protected void WaitUntilGone(Target target) => Driver.WaitUntilGone(target);

    /// <summary>Plays lines of driver script.</summary>
    protected void Play(string script) => new Script(Driver).Play(ScriptLine.Of("test", script.Split('\n')));

    /// <summary>Saves a picture of the screen as artifacts/shots/NAME.png.</summary>
    protected void Shot(string name) => Driver.Shot(Path.Combine(Repository.Root, "artifacts", "shots", $"{name}.png"));
}
