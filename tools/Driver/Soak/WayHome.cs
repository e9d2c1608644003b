using Korvan.AppBattle;
using Korvan.AppBattle.Configs;

namespace Korvan.Driver;

/// <summary>
/// What a player does after something went wrong: answer each window with its most hopeful button, pass the title, retire from a
/// battle, and press back elsewhere, until home. Where that does not lead home, as in a tutorial that holds the screen, the
/// player tries everything at random for a while. A screen on which nothing can be touched for long is a dead end.
/// </summary>
internal static class WayHome
{
    private const int HopefulSteps = 40;
    private const int MostRandomInputs = 3000;
    private const float MostSecondsUntouchable = 120;
    private const float BattleSeconds = 400;
    private const string BattleMenu = "battle_header_btn_menu_1";

    // The battle's pause window offers only to resume or to retire.
    private static readonly string[] Hopeful = ["Retry", "Yes", "Ok", "OK", "Close", "Start", "Back", "Giveup"];

    /// <param name="settled">Runs once, at home or before the random inputs, which may change what the player holds.</param>
    public static void Find(GameDriver driver, Action settled)
    {
        driver.Problems.FailsOnErrors = false;
        driver.Heal();
        var untouchable = 0f;
        for (var step = 0; step < HopefulSteps; step++)
        {
            if (IsHome())
            {
                settled();
                driver.Dismiss();
                return;
            }

            // A tutorial that leads takes only its own next step, and automatic play would take that step from it.
            if (Node.FindComponent<TutorialSystem>() is { IsLeading: true } && TopWindow() is null)
            {
                break;
            }

            if (Scenes.Active.Name == Boot.FirstScene && TopWindow() is null && !Scenes.IsLoading)
            {
                driver.PassTitle();
                continue;
            }

            // Retiring earns nothing. A battle played out could win what the journey lost, which would look like a grant twice.
            if (BattleSceneManager.Instance is { IsUnderWay: true } && TopWindow() is null && Touchable(Node.Find(BattleMenu)) is { } menu)
            {
                driver.Tap(Target.At(menu));
                untouchable = 0;
            }
            else if (BattleSceneManager.Instance is { IsUnderWay: true } && TopWindow() is null)
            {
                PlayModeConfig.IsAutoSortie = PlayModeConfig.IsAutoSkill = true;
                driver.TryRunUntil(() => TopWindow() is not null || BattleSceneManager.Instance is not { IsUnderWay: true }, BattleSeconds);
                continue;
            }

            if (Buttons(TopWindow()) is [var first, ..] buttons)
            {
                var button = Hopeful.Select(word => buttons.Find(node => node.Name.Contains(word))).FirstOrDefault(node => node is not null);
                driver.Tap(Target.At(Aim.At(button ?? first, Gesture.Press).Point));
                untouchable = 0;
            }
            else if (TopWindow() is null && Node.Find("GlobalMenu/HomeButton") is { } home && Aim.At(home, Gesture.Press).Obstacle is null)
            {
                driver.Tap(Target.At(Aim.At(home, Gesture.Press).Point));
                untouchable = 0;
            }
            else if (IsSettled() && TopWindow() is null)
            {
                driver.Back();
            }
            else if ((untouchable += 1) > MostSecondsUntouchable)
            {
                throw new DriverException($"Dead end: nothing has led on from {Choice.Place} for {MostSecondsUntouchable} s.");
            }

            driver.Run(1);
        }

        settled();
        var monkey = new Monkey(driver);
        monkey.PlayUntil(() => IsHome() || monkey.Inputs >= MostRandomInputs);
        if (!IsHome())
        {
            throw new DriverException($"No way home: {HopefulSteps} steps and {monkey.Inputs} random inputs have led to {Choice.Place}.");
        }

        driver.Dismiss();
    }

    private static Vector2? Touchable(Node? node) =>
        node is { ActiveInHierarchy: true } && Aim.At(node, Gesture.Press) is { Obstacle: null } aim ? aim.Point : null;

    private static bool IsHome() => Scenes.Active.Name == nameof(SceneTransition.eSceneName.Home) && IsSettled();

    private static bool IsSettled() =>
        !Scenes.IsLoading && !SceneTransition.Instance.IsFading && APIConnector.Instance.WaitingConnectionCount == 0;

    private static Node? TopWindow() => Node.FindComponents<ModalBase>().LastOrDefault()?.Node;

    private static List<Node> Buttons(Node? window) => window is null
        ? []
        :
        [
            .. Node.FindComponents<IPointerClickHandler>().Cast<Component>()
                .Where(handler => handler.Enabled && IsUnder(handler.Node, window) && Aim.At(handler.Node, Gesture.Press).Obstacle is null)
                .Select(handler => handler.Node),
        ];

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
