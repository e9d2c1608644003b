/*
 * Plays the tutorial against the server as a player who strays from it: pressing at random, or
 * meeting refused requests, lost connections and a failed save. The constructor goes to the title
 * and runs the shared "accept" script, so each test starts from the same point. Further shared
 * scripts bring the player to a later step before the trouble begins.
 */
using Korvan.Driver;

namespace Korvan.Tests;

public class StrayingPlayerTests : GameFixture
{
    /// <summary>
    /// Bounds the random play, so that a player who is stuck gives a failure with the scene and
    /// open windows named instead of an endless loop.
    /// </summary>
    private const int MostRounds = 2500;

    public StrayingPlayerTests()
        : base(server: true)
    {
        SceneTransition.Instance.ToTitle();
        Include("accept");
    }

    /// <summary>
    /// A fixed seed repeats the same sequence of random numbers.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_player_who_presses_everything_still_reaches_the_end(int seed)
    {
        var random = new Random(seed);
        for (var round = 0; !TutorialSystem.Instance.IsEnded(); round++)
        {
            var open = string.Join(", ", ModalBase.GetModalCanvas().Children.Select(window => window.Name));
            Assert.True(round < MostRounds && TutorialSystem.Instance.IsLeading, $"Stuck in {Scenes.Active.Name} with {open}.");

            var controls = Node.FindComponents<Button>();
            // A button is in reach when the topmost hit at its centre belongs to it. One covered
            // by a window or an overlay drops out here.
            var inReach = controls.FindAll(button => HitTest.Top(PointOf(button))?.Node.GetInParent<Button>() == button);
            // About one round in three picks from all buttons, covered ones included, to try
            // presses that should be blocked. The other rounds keep to those in reach, so that the
            // tutorial moves on.
            var choices = random.Next(3) == 0 || inReach.Count == 0 ? controls : inReach;
            Fumble(choices.Count > 0 ? PointOf(choices[random.Next(choices.Count)]) : Screen.Size / 2, random);
        }

        Assert.True(new CharaEnhancementEndCondition().IsEnded());
    }

    [Fact]
    public void After_a_refused_request_the_player_is_let_go_and_home_offers_the_tutorial_again()
    {
        Play("""
            tap Lifted/QuestButton
            tap ModalTutorial/ButtonClose
            tap Lifted/stage_1_1
            tap Lifted/FriendCell
            tap ModalTutorial/ButtonClose
            fault-code 1 Battle/Start
            tap Lifted/BattleStartButton
            tap "OK"
            tap ModalBattleStartConfirm/CloseButton
            tap HomeButton
            tap ModalSelectYesNoBig/ButtonYes
            """);
        Include("1-first-battle");
        WaitFor("Lifted/PresentButton");
    }

    [Fact]
    public void A_step_waits_until_a_lost_connection_has_been_answered()
    {
        Include("1-first-battle");
        // Each fault is followed by a run of 8 before the dialog is answered, which leaves the
        // tutorial time to go ahead too early if it did not wait.
        Play("fault drop HomeBanner\nfault drop Present/Receive\nscene Home\nrun 8\ntap ButtonYes");
        Play("tap Lifted/PresentButton\ntap Lifted/Present1_102001/ButtonReceive\nrun 8\ntap ButtonYes");
        Play("tap ModalPresentReceivedSingle/ButtonOk\ntap Lifted/CloseButton\nwait Lifted/TeamButton");
    }

    [Fact]
    public void A_team_that_the_server_failed_to_keep_is_saved_again_before_the_quests()
    {
        Include("1-first-battle");
        Include("2-first-present");
        // The first save is refused, so after ButtonOk the save button must be lifted a second
        // time before the quest button is.
        Play("""
            tap Lifted/TeamButton
            tap Lifted/ButtonUnitReplace
            include 'PICTURE'
            tap Lifted/UnitSlot2
            tap Lifted/CharaIcon102001
            tap Lifted/YesButton
            fault-code 100405 Team/Save
            tap Lifted/SaveButton
            tap ButtonOk
            tap Lifted/SaveButton
            tap Lifted/QuestButton
            """.Replace("PICTURE", Path.Combine(Repository.Root, "tests", "journeys", "tutorial", "picture.drive")));

        Assert.True(new TeamEditEndCondition().IsEnded());
    }

    private static Vector2 PointOf(Button button) => Camera.WorldToScreen(button.Node.WorldRect.Center);

    private void Include(string name) => Play($"include '{Path.Combine(Repository.Root, "tests", "journeys", "tutorial", name)}.drive'");

    private void Fumble(Vector2 point, Random random)
    {
        // The target is a point and not the chosen button, so a gesture lands on whatever lies on
        // top there. Back ignores the point.
        var target = Target.At(point);
        Action[] gestures =
        [
            () => Tap(target),
            () => Array.ForEach([target, target, target], Tap),
            () => Driver.Hold(target, 0.8f),
            () => Driver.Drag(target, 0, -120),
            () => Driver.Wheel(target, 2),
            Driver.Back,
        ];
        gestures[random.Next(gestures.Length)]();
    }
}
