/*
 * Turns script lines into touches, wheel turns and keys. Most methods pass straight to GameDriver,
 * but the conditional taps decide here: CanTap asks Aim whether anything stands in the way of a
 * press, TapIf waits for that, and TapUntil repeats TapIf until the goal can be tapped. A target
 * that stays out of reach is no failure for TapIf, whereas TapUntil throws once its taps are used
 * up.
 */
namespace Korvan.Driver;

/// <summary>What a player does. Distances are screenshot pixels, right and down.</summary>
internal static class InputCommands
{
    [Command("tap", "wait until the target can be touched, and tap it")]
    private static void Tap(GameDriver driver, Target target, float limit = GameDriver.ReachLimit) => driver.Tap(target, limit);

    [Command("tap-if", "tap the target if it can be touched within the limit")]
    private static void TapIf(GameDriver driver, Target target, float limit = 1)
    {
        if (driver.TryRunUntil(() => CanTap(target), limit))
        {
            // Aims afresh, since the target may have moved while the game ran, and pokes the very
            // point that the aim found.
            driver.Poke(Target.At(Aim.At(target, Gesture.Press).Point));
        }
    }

    [Command("tap-until", "keep tapping the target, when it can be touched, until the goal can be")]
    private static void TapUntil(GameDriver driver, Target target, Target goal, int taps = 120)
    {
        // The goal is tested before each tap, so nothing is tapped if it is within reach already.
        // A round uses up a tap even when the target was covered: with taps at 2 there are two
        // rounds and a third look at the goal before the command gives up.
        for (; !driver.TryRunUntil(() => CanTap(goal), 0.5f); taps--)
        {
            // The throw sits in the argument, so it happens before TapIf starts, and its message
            // tells what blocks the goal, not the target. The limit is 0 because the loop's own
            // test has already let the game run.
            TapIf(driver, taps > 0 ? target : throw new DriverException($"{Aim.At(goal, Gesture.Press).Obstacle}."), limit: 0);
        }
    }

    [Command("poke", "tap where the target is, even if it is covered or disabled")]
    private static void Poke(GameDriver driver, Target target) => driver.Poke(target);

    [Command("hold", "press the target for a while")]
    private static void Hold(GameDriver driver, Target target, float seconds) => driver.Hold(target, seconds);

    /// <summary>
    /// Negative distances drag left and up.
    /// </summary>
    [Command("drag", "drag from the target, right and down; let go in full swing, or after a rest")]
    private static void Drag(GameDriver driver, Target target, float dx, float dy, float rest = 0) => driver.Drag(target, dx, dy, rest);

    [Command("drag-onto", "drag the target and drop it on another")]
    private static void DragOnto(GameDriver driver, Target target, Target destination) => driver.DragOnto(target, destination);

    [Command("wheel", "turn the wheel over the target; positive is down")]
    private static void Wheel(GameDriver driver, Target target, float notches) => driver.Wheel(target, notches);

    [Command("scroll-to", "turn the wheel over a list until the target can be touched")]
    private static void ScrollTo(GameDriver driver, Target target, Target list) => driver.ScrollTo(target, list);

    /// <summary>
    /// The fingers spread if from is less than to, and close if it is greater.
    /// </summary>
    [Command("pinch", "move two fingers on the target from one distance apart to another")]
    private static void Pinch(GameDriver driver, Target target, float from, float to) => driver.Pinch(target, from, to);

    /// <summary>
    /// The words of the line arrive separately and are joined again with single spaces.
    /// </summary>
    [Command("type", "type into the field being edited, or the one edited last while it can be touched")]
    private static void Type(GameDriver driver, params string[] text) => driver.Type(string.Join(' ', text));

    [Command("key", "press enter, backspace, select-all, paste, a...")]
    private static void PressKey(GameDriver driver, Key key) => driver.PressKey(key);

    [Command("back", "press the back key")]
    private static void Back(GameDriver driver) => driver.Back();

    [Command("background", "send the game to the background for a while, and bring it back")]
    private static void Background(GameDriver driver, float seconds = 1) => driver.Background(seconds);

    /// <summary>
    /// Aims anew at each call, so it can serve as a condition that is tested again while the game
    /// runs.
    /// </summary>
    private static bool CanTap(Target target) => Aim.At(target, Gesture.Press).Obstacle is null;
}
