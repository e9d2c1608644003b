/*
 * Starts a battle with a chosen team, switches it to automatic, or plays it to its end and prints
 * the outcome. GameDriver does the playing; the stage and the time come from the game's own
 * objects.
 */
using Korvan.AppBattle;
using Korvan.AppBattle.Configs;

namespace Korvan.Driver;

/// <summary>Short cuts through a battle.</summary>
internal static class BattleCommands
{
    [Command("battle", "after login: fight a stage with a made-up team of UNIT or UNIT:LEVEL, without telling the server")]
    private static void Start(GameDriver driver, int eventId, int stageId, params string[] team) =>
        driver.StartBattle(eventId, stageId, [.. team.Select(Fighter.Parse)]);

    [Command("auto-play", "switch automatic sortie and skills on")]
    private static void AutoPlay() => PlayModeConfig.IsAutoSortie = PlayModeConfig.IsAutoSkill = true;

    [Command("play-out", "play the battle on automatic until the verdict, and print it")]
    private static void PlayOut(GameDriver driver)
    {
        // Comes first because it runs the battle to its verdict; the time read below is then that
        // of the finished fight.
        var verdict = driver.PlayOutBattle() ? "won" : "lost";
        var stage = BattleDataController.Instance.Stage;
        var seconds = Locator.Current.Resolve<IBattleTimer>().Times.ElapsedSeconds.ToInt();
        // Without a stage both ids print as nothing, leaving only the hyphen before the verdict.
        driver.Print($"{stage?.EventId}-{stage?.StageId} {verdict} after {seconds} s");
    }
}
