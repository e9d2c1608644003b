/*
 * Makes the local server fail, refuse or announce things on demand. The three fault commands build
 * a Fault and inject it under a path, with a count of the requests it is to hit. The others set a
 * text or raise a version, mostly on the same Faults object, so they change what the server does
 * next and not what the game has already received.
 */
using Korvan.LocalServer;

namespace Korvan.Driver;

/// <summary>Making the local server misbehave. A PATH is the end of a request's path, such as Present/Receive, or * for any.</summary>
internal static class ServerCommands
{
    [Command("fault", "spoil the next requests to a path: stall, drop, garbage, empty-body, null-data or null-inside")]
    private static void Spoil(GameDriver driver, FaultKind kind, string path, int times = 1) =>
        driver.Server.Faults.Inject(path, new Fault(kind) { Times = times });

    /// <summary>
    /// AfterApplying is the difference from fault: with Present/Receive the present is handed over,
    /// yet the game gets no proper answer. This tests whether the game copes with a change it was
    /// not told of.
    /// </summary>
    [Command("fault-after", "like fault, but the request takes effect and only its answer is spoilt")]
    private static void SpoilAnswer(GameDriver driver, FaultKind kind, string path, int times = 1) =>
        driver.Server.Faults.Inject(path, new Fault(kind) { Times = times, AfterApplying = true });

    /// <summary>
    /// This kind of fault needs a number besides, for which the fault command has no argument.
    /// </summary>
    [Command("fault-code", "answer the next requests to a path with a result code")]
    private static void Refuse(GameDriver driver, int code, string path, int times = 1) =>
        driver.Server.Faults.Inject(path, new Fault(FaultKind.Code) { Code = code, Times = times });

    /// <summary>
    /// Matters after a stall, which holds requests back; the other kinds leave nothing waiting.
    /// </summary>
    [Command("release", "let stalled requests go on")]
    private static void Release(GameDriver driver) => driver.ReleaseStalled();

    [Command("heal", "end all faults, the maintenance and the ticker")]
    private static void Heal(GameDriver driver) => driver.Heal();

    /// <summary>
    /// The period is passed on as the script wrote it, with no check of its form here.
    /// </summary>
    [Command("maintenance", "close the API for maintenance")]
    private static void Maintenance(GameDriver driver, string period) => driver.Server.Faults.Maintenance = period;

    [Command("ticker", "announce a maintenance")]
    private static void Ticker(GameDriver driver, string text) => driver.Server.Faults.Ticker = text;

    [Command("app-version", "make the server ask for this application version")]
    private static void AppVersion(GameDriver driver, string version) => driver.Server.Faults.AppVersion = version;

    [Command("bump-master", "publish a table under a new version")]
    private static void BumpMaster(GameDriver driver, string table = "Units") => driver.Server.Faults.BumpMasterVersion(table);

    [Command("bump-bundles", "publish the bundles under a new version")]
    private static void BumpBundles(GameDriver driver) => driver.Server.Faults.BumpAssetBundleVersion();

    /// <summary>
    /// Adds a handler at each call and takes none away, so using the command twice prints each
    /// request twice.
    /// </summary>
    [Command("requests", "from now on, print each request that reaches the server")]
    private static void Requests(GameDriver driver) => driver.Server.Faults.Requested += path => driver.Print($"> {path}");
}
