namespace Korvan;

/// <summary>The guided tutorial from first step to last: each group with its goal and its steps.</summary>
internal static class TutorialScript
{
    public static TutorialGroupData[] Build() =>
    [
        TutorialGroupData.Create(new FirstBattleEndCondition()),
        TutorialGroupData.Create(TutorialSystem.GetFirstPresentReceiveEndCondition()),
        TutorialGroupData.Create(new TeamEditEndCondition()),
        TutorialGroupData.Create(new SecondBattleEndCondition()).SetStartScene(SceneTransition.eSceneName.QuestSelect),
        TutorialGroupData.Create(TutorialSystem.GetSecondPresentReceiveEndCondition()),
        TutorialGroupData.Create(new CharaEnhancementEndCondition()),
        TutorialGroupData.Create(null),
    ];
}
