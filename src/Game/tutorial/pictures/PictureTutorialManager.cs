namespace Korvan;

/// <summary>Lets a screen explain itself with a picture the first time the player reaches it.</summary>
public static class PictureTutorialManager
{
    // Each is the name of the picture and the key of the preference that says it was seen.
    private static readonly Dictionary<Timing, string> TimingSaveNames = new()
    {
        [Timing.SceneQuestSelect] = "tutorial_quest",
        [Timing.ModalBattleSetting] = "tutorial_battle_setting",
        [Timing.SceneTeam] = "tutorial_team",
        [Timing.SceneBattle] = "tutorial_battle_1",
        [Timing.SceneGacha] = "tutorial_gacha",
        [Timing.SceneMission] = "tutorial_mission",
        [Timing.SceneGallery] = "tutorial_gallery",
        [Timing.SceneFriend] = "tutorial_friend",
        [Timing.SceneStatus] = "tutorial_status",
        [Timing.SceneHome] = "tutorial_help",
        [Timing.ScenePanelMission] = "tutorial_panelmission",
        [Timing.SceneTitleList] = "tutorial_title_list",
        [Timing.SceneGuildBattle] = "tutorial_guild_battle_1",
        [Timing.SceneGuildUpdateTutorial] = "tutorial_guild_battle_4",
    };

    /// <summary>The moments that have a picture.</summary>
    public enum Timing
    {
        SceneQuestSelect,
        ModalBattleSetting,
        SceneTeam,
        SceneBattle,
        SceneGacha,
        SceneMission,
        SceneGallery,
        SceneFriend,
        SceneStatus,
        SceneHome,
        ScenePanelMission,
        SceneTitleList,
        SceneGuildBattle,
        SceneGuildUpdateTutorial,
    }

    /// <summary>Shows the picture unless it was seen before; then it gives false and <paramref name="onClose"/> never runs.</summary>
    public static bool DisplayTutorialAndSave(Timing timing, Action? onClose = null)
    {
        if (IsEndedTutorial(timing))
        {
            return false;
        }

        SetEndedTutorial(timing);
        DisplayTutorial(timing, onClose);
        return true;
    }

    public static void DisplayTutorial(Timing timing, Action? onClose = null)
    {
        var window = ModalBase.Open<ModalTutorial>();
        window.CloseAction = onClose;
        switch (timing)
        {
            case Timing.SceneGuildBattle:
                window.InitGuildBattleContinuous();
                break;
            case Timing.SceneBattle:
                window.InitBattleContinuous();
                break;
            default:
                window.Init(TimingSaveNames[timing], timing);
                break;
        }
    }

    /// <summary>The keys under which the seen pictures are stored.</summary>
    public static IEnumerable<string> SaveNames => TimingSaveNames.Values;

    public static bool IsEndedTutorial(Timing timing) => SaveData.GetBool(TimingSaveNames[timing]);

    /// <summary>Marks a picture as seen. There is no way back, whatever <paramref name="ended"/> says.</summary>
    public static void SetEndedTutorial(Timing timing, bool ended = true) => SaveData.SetBool(TimingSaveNames[timing], true);
}
