/*
 * Checks how the tutorial script moves through its groups of steps, and when the goals that steer
 * it count as reached. The first test uses fake goals and steps, which write their names to a
 * shared list as they play; the second drives the real end conditions by changing the player's
 * data.
 */
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.Tests;

public class TutorialProgressTests() : GameFixture(server: true)
{
    [Fact]
    public void The_script_resumes_at_the_first_open_goal_and_skips_steps_that_are_done()
    {
        List<string> played = [];
        var (done, open) = (new Goal(true), new Goal(false));
        var waiting = new ScriptedStep("waits", played) { IsReady = false };
        // Groups before the first open goal are passed over, but the done group after it still
        // plays. Within the open group, the first step plays although its executed condition
        // holds, while the second is skipped for the same condition.
        var checker = TutorialChecker.Create(
        [
            TutorialGroupData.Create(done, new ScriptedStep("passed over", played)),
            TutorialGroupData.Create(open,
                new ScriptedStep("first", played).SetExecutedCondition(done),
                new ScriptedStep("skipped", played).SetExecutedCondition(done),
                waiting).SetStartScene(SceneTransition.eSceneName.QuestSelect),
            TutorialGroupData.Create(done, new ScriptedStep("last", played)),
        ]);
        // Updates before StartTutorial must play nothing.
        checker.Update();
        Assert.Empty(played);

        checker.StartTutorial();
        Update(3);
        // The group's start scene has been entered, but the checker is not playing while the next
        // step is not ready.
        Assert.Equal(("QuestSelect", false), (SceneTransition.Instance.GetSceneName(), checker.IsPlaying()));
        (waiting.IsReady, waiting.IsOver) = (true, false);
        Update(3);
        Assert.True(checker.IsPlaying());
        waiting.IsOver = true;
        Update(2);

        Assert.Equal(["first", "waits", "last"], played);
        Assert.True(checker.IsEnded());

        void Update(int frames) => Enumerable.Range(0, frames).ToList().ForEach(_ => checker.Update());
    }

    [Fact]
    public void The_goals_follow_the_players_data()
    {
        LogIn();
        (IEndCondition Goal, Action Reach)[] goals =
        [
            (new FirstBattleEndCondition(), () => Play("debug-api ClearStage EventId=1 StageId=1")),
            (new FirstPresentReceiveEndCondition(), () => Driver.Grant(Items.ItemType.Chara, 102001)),
            (new TeamEditEndCondition(), () => TeamList.Instance.GetMainTeam()!.Slot[2] = 102001),
            (new SecondBattleEndCondition(), () => Play("debug-api ClearStage EventId=1 StageId=2")),
            (new SecondPresentReceiveEndCondition(), () => Driver.Grant(Items.ItemType.ExpGrow, 1)),
            (new CharaLevelupEndCondition(), () => Play("debug-api AddUnitExp UnitId=101001 Exp=5000")),
            (new CharaEnhancementEndCondition(), () => UnitActiveSkillList.Instance.GetList().ForEach(skill => skill.SkillLevel++)),
        ];

        // The goals are taken in order and their changes add up. Each must still be open just
        // before its own change, so an earlier change that met it too soon would fail here.
        foreach (var (goal, reach) in goals)
        {
            Assert.False(goal.IsEnded(), $"{goal} holds too early");
            reach();
            Assert.True(goal.IsEnded(), $"{goal} does not hold");
        }
    }

    private sealed class Goal(bool isReached) : IEndCondition
    {
        public bool IsEnded() => isReached;
    }

    /// <summary>
    /// Both flags start as true, so a step passes without delay unless the test holds it back.
    /// </summary>
    private sealed class ScriptedStep(string name, List<string> played) : TutorialData
    {
        public bool IsReady { get; set; } = true;

        public bool IsOver { get; set; } = true;

        public override bool IsStartOK() => IsReady;

        public override void Play() => played.Add(name);

        public override bool IsEnded() => IsOver;
    }
}
