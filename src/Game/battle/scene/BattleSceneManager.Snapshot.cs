using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Units;

namespace Korvan.AppBattle;

// The scene's share of the snapshot from which a battle is resumed: the view, the play modes and what the locator keeps.
public sealed partial class BattleSceneManager
{
    /// <summary>Until the field is set up there is nothing to save, and saving would spoil the snapshot being resumed.</summary>
    private bool IsWorthSaving => !judge.IsJudged && !Battle.IsSettled && UnitManager.Instance is { IsInitialized: true };

    public string MakeInterruption() => Json.Write(new Interruption
    {
        StagePosX = FieldX,
        IsFastMode = PlayModeConfig.IsFastMode,
        IsAutoMode = PlayModeConfig.IsAutoSortie,
        IsSkillAutoMode = PlayModeConfig.IsAutoSkill,
        WaitTime = _waitGameTime,
        LocatorJson = Locator.Current.MakeInterruption(),
    });

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && IsWorthSaving)
        {
            OnPauseButton();
            Battle.MakeInterruption();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (IsWorthSaving)
        {
            Battle.MakeInterruption();
        }
    }

    private void Resume(Interruption saved)
    {
        PlayModeConfig.IsFastMode = saved.IsFastMode;
        PlayModeConfig.IsAutoSortie = saved.IsAutoMode;
        PlayModeConfig.IsAutoSkill = saved.IsSkillAutoMode;
        (_resumeStagePos, _waitGameTime) = (saved.StagePosX, saved.WaitTime);
        Battle.IsClearedStage = Battle.UserStage is not null;
        Locator.Installer.Install(saved.LocatorJson);
    }

    internal sealed class Interruption
    {
        public float StagePosX;
        public bool IsFastMode;
        public bool IsAutoMode;
        public bool IsSkillAutoMode;
        public WaitGameTimeObject WaitTime = new();
        public string LocatorJson = "";
    }
}
