using Korvan.LocalServer;

namespace Korvan.Driver;

/// <summary>The ways in which one API request is made to fail. The last five let the request take effect and spoil its answer.</summary>
internal enum StrikeKind
{
    Refusal,
    Code,
    Stall,
    Garbage,
    EmptyBody,
    NullData,
    NullInside,
}

/// <summary>
/// Spoils the Nth API request from now, counted across restarts. Once it has struck, a line that fails hands the game over to
/// <see cref="WayHome"/>, and the goods that the players hold once it has settled are printed.
/// </summary>
internal sealed class Strike
{
    private readonly GameDriver _driver;
    private readonly StrikeKind _kind;
    private int _remaining;

    public Strike(Script script, StrikeKind kind, int remaining)
    {
        (_driver, _kind, _remaining) = (script.Driver, kind, remaining);
        _driver.Server.Faults.Requested += Count;
        script.CarriedLines.Add(() => $"strike {_kind} {Volatile.Read(ref _remaining)}");
        script.Rescuers.Add(exception => exception is DriverException { IsCrash: false } && HasStruck && Recover(script, exception));
    }

    private bool HasStruck => Volatile.Read(ref _remaining) == 0;

    /// <summary>Whether a request to this path and query is one of the game API's.</summary>
    public static bool IsApi(string path) => path.StartsWith("/v1/", StringComparison.Ordinal) && !path.StartsWith("/v1/webview");

    private void Count(string requested)
    {
        if (IsApi(requested) && !HasStruck && Interlocked.Decrement(ref _remaining) == 0)
        {
            var path = requested.Split('?')[0]["/v1/".Length..];
            _driver.Server.Faults.Inject(path, Fault());
            _driver.Print($"struck {_kind} {path}");
        }
    }

    private Fault Fault() => _kind switch
    {
        StrikeKind.Refusal => new(FaultKind.Drop),
        StrikeKind.Code => new(FaultKind.Code) { Code = 100405 },
        StrikeKind.Stall => new(FaultKind.Stall) { AfterApplying = true },
        StrikeKind.Garbage => new(FaultKind.Garbage) { AfterApplying = true },
        StrikeKind.EmptyBody => new(FaultKind.EmptyBody) { AfterApplying = true },
        StrikeKind.NullData => new(FaultKind.NullData) { AfterApplying = true },
        _ => new(FaultKind.NullInside) { AfterApplying = true },
    };

    private bool Recover(Script script, Exception failure)
    {
        _driver.Print($"stopped at {script.CurrentLine}: {failure.Message.Split('\n')[0]}");
        WayHome.Find(_driver, () => SoakCommands.PrintGoods(_driver));
        _driver.Print($"home after the strike, in {Choice.Place}");
        return true;
    }
}
