/*
 * Gives scripts the driver's steps for getting a player home and equipped. The methods hand their
 * arguments straight to GameDriver; only debug-api reshapes them first.
 */
using Korvan.Domain.MasterModel;

namespace Korvan.Driver;

/// <summary>Short cuts to a player who is logged in and has what a script needs.</summary>
internal static class AccountCommands
{
    [Command("login", "go through the title to a quiet home, past the terms and every tutorial")]
    private static void LogIn(GameDriver driver) => driver.LogIn();

    [Command("pass-title", "tap from the splash to home, agreeing to the terms and the download")]
    private static void PassTitle(GameDriver driver) => driver.PassTitle();

    [Command("dismiss", "close every window, until the screen has been quiet for a while")]
    private static void Dismiss(GameDriver driver) => driver.Dismiss();

    [Command("skip-pictures", "mark every picture tutorial as seen")]
    private static void SkipPictures(GameDriver driver) => driver.SkipPictureTutorials();

    [Command("go", "change scene through the navigator")]
    private static void Go(GameDriver driver, SceneTransition.eSceneName scene) => driver.Go(scene);

    /// <summary>
    /// The id comes before the amount, so a script that grants more than one of a currency still
    /// has to write the 0.
    /// </summary>
    [Command("grant", "give a chara, item, diamond, prize-token, exp-grow, skill-grow, gacha-ticket... (id 0 for a currency)")]
    private static void Grant(GameDriver driver, Items.ItemType kind, int id, int amount = 1) => driver.Grant(kind, id, amount);

    /// <summary>
    /// Splits at the first equals sign only, so "text=a=b" sends a=b as the value of text. A field
    /// without the sign has a single part, which then serves as both key and value: "x" sends x=x.
    /// </summary>
    [Command("debug-api", "call a debug endpoint of the server with KEY=VALUE fields")]
    private static void CallDebugApi(GameDriver driver, string name, params string[] fields) =>
        driver.CallDebugApi(name, fields.Select(field => field.Split('=', 2)).Select(pair => (pair[0], (object)pair[^1])));
}
