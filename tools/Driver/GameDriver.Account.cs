using Korvan.Api.Response;
using Korvan.Domain.MasterModel;
using Korvan.Domain.UserModel;

namespace Korvan.Driver;

public sealed partial class GameDriver
{
    private const float LoadLimit = 180;
    private const float QuietSeconds = 1.5f;
    private const int MostAnnouncements = 200;

    /// <summary>Goes through the title to a quiet home, as a player who has seen the terms and every tutorial.</summary>
    public void LogIn(bool skipsPictures = true)
    {
        new TermsOfService().AgreeToLatestTerms();
        TutorialSystem.SetEndFlag();
        if (skipsPictures)
        {
            SkipPictureTutorials();
        }

        if (Scenes.Active.Name != Boot.FirstScene && !Scenes.IsLoading)
        {
            SceneTransition.Instance.ToTitle();
        }

        PassTitle();
        Dismiss();
    }

    /// <summary>Taps from the splash to home, agreeing to the terms and the download.</summary>
    public void PassTitle()
    {
        Target[] wayOn =
            ["Splash", "ModalAgreement/ButtonYes", "ModalPushAndroid/ButtonClose", "ModalSelectYesNoBig/ButtonYes", "StartButton"];
        WaitForScene(Boot.FirstScene);
        RunUntil(
            () =>
            {
                if (wayOn.Select(target => Aim.At(target, Gesture.Press)).Where(aim => aim.Obstacle is null).ToList() is [var next, ..])
                {
                    Tap(Target.At(next.Point));
                }

                return Scenes.Active.Name == nameof(SceneTransition.eSceneName.Home);
            },
            LoadLimit,
            () => "The title did not lead to home");
    }

    /// <summary>Closes whatever the screen announces, until it has been quiet for a while.</summary>
    public void Dismiss()
    {
        for (var round = 0; TryRunUntil(() => IsBusy() || TopWindow() is not null, QuietSeconds); round++)
        {
            RunUntil(() =>
            {
                if (Node.Find("NewUnitAnimation/SkipButton") is not null)
                {
                    Node.FindComponent<NewUnitAnimation>()!.OnClickSkip();
                }

                return !IsBusy();
            });
            Run(0.3f);
            (round < MostAnnouncements ? TopWindow() : throw new DriverException($"{TopWindow()?.Name} does not close."))?.Close();
        }

        static bool IsBusy() =>
            SceneTransition.Instance.IsFading
            || APIConnector.Instance.WaitingConnectionCount > 0
            || Node.FindComponent<NewUnitAnimation>() is not null;

        static ModalBase? TopWindow() => Node.FindComponents<ModalBase>().LastOrDefault();
    }

    public void SkipPictureTutorials()
    {
        foreach (var timing in Enum.GetValues<PictureTutorialManager.Timing>())
        {
            PictureTutorialManager.SetEndedTutorial(timing);
        }
    }

    /// <summary>Changes scene through the navigator and waits until the screen is uncovered, or the set-up has opened a window.</summary>
    public void Go(SceneTransition.eSceneName scene)
    {
        RunUntil(() => !SceneTransition.Instance.IsFading);
        var hasLoaded = false;
        SceneTransition.Instance.LoadLevel(scene, _ => hasLoaded = true);
        RunUntil(() => hasLoaded && (!SceneTransition.Instance.IsFading || Node.FindComponent<ModalBase>() is not null));
        Run(1);
    }

    /// <summary>Gives the logged-in player a reward. The id is 0 for a currency.</summary>
    public void Grant(Items.ItemType kind, int id, int amount = 1) =>
        CallDebugApi("AddReward", ("Type", (int)kind), ("Id", id), ("Amount", amount));

    /// <summary>Calls a "Debug/" endpoint as the logged-in player, and takes over the user data that it answers.</summary>
    public void CallDebugApi(string name, params IEnumerable<(string Key, object Value)> fields)
    {
        var form = fields.ToDictionary(field => field.Key, field => $"{field.Value}");
        form["DebugKey"] = Settings.Get("DebugKeyLong");
        var endpoint = new UrlDefine.UrlDataOne($"{UrlDefine.GetPrefix()}Debug/{name}", UserApiResponse.ParsePartial);
        var isAnswered = false;
        string? refusal = null;
        Api.ApiRequest.To(endpoint, form)
            .OnFailure((code, message) => (refusal = $"{code} {message}") is not null)
            .Send<UserApiResponse>(response => User.Instance.ReflectionResponseData(response.Data), _ => isAnswered = true);
        RunUntil(() => isAnswered || refusal is not null);
        if (refusal is not null)
        {
            throw new DriverException($"Debug/{name} failed: {refusal}");
        }
    }
}
