using static Korvan.GuideLine;
using static Korvan.TutorialObjectData.CharaImageType;

namespace Korvan;

using SceneName = SceneTransition.eSceneName;

/// <summary>Choosing stage 1-2.</summary>
public sealed class SecondBattleQuestSelectTutorialData() : StageSelectStep(stageId: 2);

/// <summary>The same supporter again.</summary>
public sealed class SecondBattleSupporterTutorialData : SupporterStep;

/// <summary>Setting out again.</summary>
public sealed class SecondBattleStartConfirmTutorialData : StartConfirmStep;

/// <summary>A look at the enemy's base.</summary>
public sealed class SecondBattleEnemyBaseTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIn(SceneName.Battle) && !IsFading && Exists(Target.Name);

    protected override TutorialButtonObjectData Target => ArrowAbove("EnemyPoint(Clone)", 0, 228);

    protected override GuideLine Line =>
        Bottom(Normal3, "210022", "障害物がモンスターの出現ポイントを塞いでるドラ！\n破壊して進路を確保するドラ！");
}

/// <summary>Sending the first heroine out.</summary>
public sealed class SecondBattleSortieTutorialData() : SortieStep(TutorialSystem.s_firstBattleSortieUnitId, "chara_frame_6")
{
    protected override GuideLine Line => Top(Normal3, "210004", "さっきと同じようにセルディを出撃させてみるドラ！");
}

/// <summary>Sending the second heroine after her.</summary>
public sealed class SecondBattleSortieNewCharaTutorialData() : SortieStep(TutorialSystem.s_secondBattleSortieUnitId, "chara_frame_5")
{
    protected override GuideLine Line => Top(Normal3, "210004", "チームに加えたネルカを出撃させてみるドラ！");
}

/// <summary>What the battle-point level is for.</summary>
public sealed class SecondBattleLookBattlePtTutorialData : BattlePointStep
{
    protected override int? PointsNeeded => 50;

    protected override TutorialButtonObjectData Target => ArrowBelow("attack_point", 37, -52);

    protected override GuideLine Line =>
        Bottom(Normal2, "210004", "出撃Lv.UPするドラ！出撃Lv.をあげると\n最大出撃ptと出撃ptの回復速度が早くなるドラ！");
}

/// <summary>Raising that level, after which the battle is the player's own.</summary>
public sealed class SecondBattleLevelUpBattlePtTutorialData : GuidedStep
{
    protected override bool IsScreenReady => IsIn(SceneName.Battle);

    protected override TutorialButtonObjectData Target => ArrowAbove("battle_footer_btn_levelup_02_1", 0, 120);

    protected override void OnClosed()
    {
        TutorialBattleInputModule.Remove();
        base.OnClosed();
    }
}

/// <summary>The second win has brought materials.</summary>
public sealed class SecondBattleResultTutorialData : BattleResultStep
{
    protected override GuideLine Line =>
        Top(Normal2, "210021", "キャラの強化素材を獲得したドラ！\n早速強化してみるドラ！");
}
