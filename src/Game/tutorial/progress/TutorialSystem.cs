namespace Korvan;

using Key = GameStrings.Key;

/// <summary>Owns the guided tutorial. Only its end is stored on the device; how far it got is read from the player's data.</summary>
public sealed class TutorialSystem : SingletonScenelet<TutorialSystem>
{
    public const int s_firstBattleSortieUnitId = 101001;
    public const int s_secondBattleSortieUnitId = 102001;

    public const string END_TUTORIAL_KEY = "EndTutorial";

    private TutorialChecker? m_tutorialChecker;
    private TutorialShield? _shield;

    /// <summary>Whether the script runs and knows where the player is, even if no step is on screen this moment.</summary>
    public bool IsLeading => _shield is { HasGivenUp: false };

    /// <summary>The script waits for a screen that did not come, and has left the player to go on alone.</summary>
    public bool HasLostPlayer => _shield is { HasGivenUp: true };

    public static void SetEndFlag() => SaveData.SetBool(END_TUTORIAL_KEY, true);

    public static IEndCondition GetFirstPresentReceiveEndCondition() => new FirstPresentReceiveEndCondition();

    public static IEndCondition GetSecondPresentReceiveEndCondition() => new SecondPresentReceiveEndCondition();

    /// <summary>Builds the script anew, unstarted, unless the tutorial is over.</summary>
    public void Initialize()
    {
        Node.SetActive(!IsEnded());
        _shield?.Node.Destroy();
        _shield = null;
        m_tutorialChecker = IsEnded() ? null : TutorialChecker.Create(TutorialScript.Build());
    }

    /// <summary>Starts at the first step of the first group whose goal is open, also when it had been started before.</summary>
    public void StartTutorial()
    {
        if (_shield is not null)
        {
            Initialize();
        }

        if (m_tutorialChecker is not null)
        {
            _shield = Ui.Part<TutorialShield>().Spawn(Node).Require<TutorialShield>();
            m_tutorialChecker.StartTutorial();
        }
    }

    public void ForceEndTutorial() => EndTutorial();

    public void EndTutorial()
    {
        Node.SetActive(false);
        if (!IsEnded())
        {
            AnalyticsLogsSender.CompleteTutorials();
        }

        SetEndFlag();
        ModalCommonMessage.OpenOkMin(GameStrings.GetString(Key.TutorialEndTitle), GameStrings.GetString(Key.TutorialEndMessage), () =>
        {
            GlobalData.Get().DeleteMasterData(then: () => SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Title));
        });
    }

    public bool IsEnded() => SaveData.GetBool(END_TUTORIAL_KEY);

    /// <summary>Whether a step is on screen now.</summary>
    public bool IsPlaying() => m_tutorialChecker?.IsPlaying() ?? false;

    protected override void OnCreated() => KeepOne();

    protected override void OnUpdate()
    {
        m_tutorialChecker?.Update();
        if (m_tutorialChecker?.IsEnded() is true)
        {
            EndTutorial();
        }
    }
}
