using Korvan.AppBattle;
using Korvan.AppBattle.Units;
using Korvan.Domain.MasterModel;
using Korvan.ServiceLocator;

namespace Korvan;

using SceneName = SceneTransition.eSceneName;
using Units = Domain.MasterModel.Units;

/// <summary>Choosing a stage of the main story, which opens the tutorial's own supporter picker.</summary>
public abstract class StageSelectStep(int stageId) : GuidedStep
{
    private const int EventId = 1;

    private string StageUniqueKeyName => field ??= Stages.Get(stageId, EventId)!.GetUniqueKeyName();

    protected override bool IsScreenReady => IsIn(SceneName.QuestSelect) && !IsFading && !IsPictureShown && Exists(StageUniqueKeyName);

    protected override TutorialButtonObjectData Target => ArrowAbove(StageUniqueKeyName, 0, 96).Instead(OpenTutorialSupporterSelect);

    public void OpenTutorialSupporterSelect() => Modal.ModalFriendSelectTutorial.Open(EventId, stageId);
}

/// <summary>Choosing the made-up supporter.</summary>
public abstract class SupporterStep : GuidedStep
{
    private const string FriendCellName = "FriendCell(Clone)";

    protected override bool IsScreenReady => Exists(FriendCellName);

    protected override TutorialButtonObjectData Target => ArrowBelow(FriendCellName, 0, -96);
}

/// <summary>Setting out from the start confirmation.</summary>
public abstract class StartConfirmStep : GuidedStep
{
    protected override bool IsScreenReady => !IsPictureShown && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("BattleStartButton", 0, 80);
}

/// <summary>A step that waits until the player has gathered enough battle points.</summary>
public abstract class BattlePointStep : GuidedStep
{
    private bool alreadySubscribed;
    private bool isReadySortie;

    /// <summary>Null while it is not known.</summary>
    protected abstract int? PointsNeeded { get; }

    protected override bool IsScreenReady
    {
        get
        {
            if (!IsIn(SceneName.Battle) || IsFading || PointsNeeded is null)
            {
                return false;
            }

            SubscribeIfNeeded();
            return isReadySortie;
        }
    }

    public void SubscribeIfNeeded()
    {
        if (!alreadySubscribed && ServiceLocatorProvider.Resolve<Locator>() is { } locator)
        {
            locator.Resolve<ISortieCost>(Affiliation.Ally).OnUpdate.Subscribe(points => isReadySortie = points.costPoint >= PointsNeeded);
            alreadySubscribed = true;
        }
    }
}

/// <summary>Sending a unit out by its icon.</summary>
public abstract class SortieStep(int unitId, string iconName) : BattlePointStep
{
    protected override int? PointsNeeded => UnitData?.Cost;

    protected override TutorialButtonObjectData Target => ArrowAbove(iconName, -16, 64);

    private Units.Data? UnitData => field ??= Units.Get(unitId);
}

/// <summary>Leaving the result window. The step lasts until the battle is left, which takes a request.</summary>
public abstract class BattleResultStep : GuidedStep
{
    // A reward's details can be open in front of the result, with a close button of the same name.
    protected override bool IsScreenReady =>
        IsIdleIn(SceneName.Battle) && Node.FindComponents<ModalBase>() is [AppBattle.Result.UI.ModalBattleResult] && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("ButtonClose", 0, 80);

    public override bool IsEnded() => !IsIn(SceneName.Battle);
}
