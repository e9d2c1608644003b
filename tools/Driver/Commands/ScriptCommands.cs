/*
 * Lets a script steer its own run: play other scripts, decide which errors end it, and begin again
 * in a new process. Including and restarting go to Script, the rules about errors to the driver's
 * Problems.
 */
namespace Korvan.Driver;

/// <summary>Commands about the run itself.</summary>
internal static class ScriptCommands
{
    private enum ErrorPolicy
    {
        Allow,
        Fail,
    }

    [Command("include", "play another script, found from this one's folder")]
    private static void Include(Script script, string file) => script.Include(file);

    [Command("errors", "fail or allow: whether a logged error ends the run, as an exception always does")]
    private static void Errors(GameDriver driver, ErrorPolicy policy)
    {
        // Forgets the problems gathered so far before the policy changes, so that earlier ones are
        // not judged by the new rule.
        driver.Problems.Clear();
        driver.Problems.FailsOnErrors = policy == ErrorPolicy.Fail;
    }

    [Command("allow-error", "let errors and exceptions pass whose message holds this text")]
    private static void AllowError(GameDriver driver, string text) => driver.Problems.Allow(text);

    [Command("restart", "quit, and play on in a new process on the same data folder")]
    private static void Restart(Script script) => script.Restart(kill: false);

    /// <summary>
    /// Takes the same way as restart; the kill flag alone makes the difference.
    /// </summary>
    [Command("crash", "like restart, but the game gets no chance to save")]
    private static void Crash(Script script) => script.Restart(kill: true);
}
