/*
 * Lets the game run until something on the screen is as the script expects, or fails at a limit.
 * The plain waits go to GameDriver's own methods; the expect commands and legible give RunUntil a
 * condition, a limit and a function that words the failure. That function reads the screen itself,
 * so the message tells what was there instead. Only run and skip wait for nothing: one plays the
 * game, the other moves its calendar.
 */
namespace Korvan.Driver;

/// <summary>Letting time pass, and checking what is on screen.</summary>
internal static class WaitCommands
{
    /// <summary>
    /// The default for waits on scenes and targets; the expect commands and legible have a shorter
    /// one of their own, 5.
    /// </summary>
    private const float Limit = GameDriver.DefaultLimit;

    // Long enough for a window to pop open and a list to fill.
    private const float SettlingTime = 0.5f;

    [Command("scene", "wait until a scene is loaded")]
    private static void Scene(GameDriver driver, string name, float limit = Limit) => driver.WaitForScene(name, limit);

    [Command("wait", "wait until the target is there")]
    private static void Wait(GameDriver driver, Target target, float limit = Limit) => driver.WaitFor(target, limit);

    [Command("gone", "wait until the target is no longer there")]
    private static void Gone(GameDriver driver, Target target, float limit = Limit) => driver.WaitUntilGone(target, limit);

    [Command("run", "let the game run")]
    private static void Run(GameDriver driver, float seconds) => driver.Run(seconds);

    /// <summary>
    /// Only the clock moves, by 90 minutes for 1.5. The game can react to it only when a later
    /// command runs it.
    /// </summary>
    [Command("skip", "move the calendar clock forward without running the game")]
    private static void Skip(GameDriver driver, float hours) => driver.Clock.Advance(TimeSpan.FromHours(hours));

    [Command("expect-text", "wait until the target, or something under it, shows exactly this text")]
    private static void ExpectText(GameDriver driver, Target target, string text, float limit = 5)
    {
        // One matching label is enough, but it must match as a whole, not in part. Both sides go
        // through Target.Squeeze first, and Shown searches again at each test, because labels may
        // change or appear while the game runs.
        driver.RunUntil(
            () => Shown().Any(shown => Target.Squeeze(shown) == Target.Squeeze(text)),
            limit,
            () => target.IsPresent ? $"{target} shows \"{string.Join("\", \"", Shown())}\"" : $"There is no {target}");

        // Hidden labels are left out, so a text that is present but not visible does not satisfy
        // the command.
        IEnumerable<string> Shown() =>
            target.Nodes.SelectMany(node => node.GetAllInChildren<Text>()).Where(Visibility.IsVisible).Select(label => label.PlainValue);
    }

    /// <summary>
    /// Looks for a control under the node first and only then among its parents, so a target that
    /// is merely the label on a button finds the button. One disabled control among the target's
    /// nodes is enough.
    /// </summary>
    [Command("expect-disabled", "wait until the target's control is not interactable")]
    private static void ExpectDisabled(GameDriver driver, Target target, float limit = 5) => driver.RunUntil(
        () => target.Nodes.Any(node => (node.GetInChildren<Control>() ?? node.GetInParent<Control>()) is { IsUsable: false }),
        limit,
        () => target.IsPresent ? $"{target} is interactable" : $"There is no {target}");

    [Command(
        "legible",
        "let the screen settle, then wait until no visible text overflows its box or has letters under 15px, no box runs out of its plate "
            + "or window and no two members of a row, column or list overlap")]
    private static void Legible(GameDriver driver, float limit = 5)
    {
        // Comes before the test, because a window that has not opened yet has no faults to find
        // and the command would pass too early.
        driver.Run(SettlingTime);
        driver.RunUntil(
            () => !Illegible().Any(),
            limit,
            () => $"At {Screen.Width}x{Screen.Height}, these do not read well:\n  {string.Join("\n  ", Illegible())}");
    }

    /// <summary>
    /// The size is rounded to one decimal before it is compared, just as it is printed. With a
    /// smallest size of 15, letters of 14.96 pass as 15.0 and those of 14.94 fail as 14.9. The
    /// faults that Crowding finds in the layout follow those of the texts, and an empty result
    /// means that the screen is legible.
    /// </summary>
    private static IEnumerable<string> Illegible() =>
        Visibility.Texts()
            .Select(text => (text, size: Visibility.LetterSize(text)))
            .Where(each => each.text.Overflows || MathF.Round(each.size, 1) < Style.SmallestSize)
            .Select(each => $"\"{each.text.PlainValue.ReplaceLineEndings("\\n")}\" {each.text.Node.Path}"
                + (each.text.Overflows ? " overflows" : "") + $" {each.size:0.#}px")
            .Concat(Crowding.Faults(Visibility.Roots));

    /// <summary>
    /// Waits for the request to quit, not for the end of the process, so the script is still there
    /// to see it.
    /// </summary>
    [Command("expect-quit", "wait until the game asks to end")]
    private static void ExpectQuit(GameDriver driver, float limit = 5) =>
        driver.RunUntil(() => Application.IsQuitting, limit, () => "The game is still running");
}
