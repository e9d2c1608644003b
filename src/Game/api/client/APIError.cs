using static Korvan.GameStrings;

namespace Korvan;

using Key = GameStrings.Key;

/// <summary>The windows in which failed requests are reported, and the places their buttons lead to.</summary>
public static class APIError
{
    /// <summary>Tells the player that the device's data no longer matches the server's, and starts again from the title.</summary>
    public static void ReturnToTitle() => Show(Key.DataMismatchTitle, Key.DataMismatchMessage, APIConnector.Instance.RestartAtTitle);

    /// <summary>A row of a wrapper's code table: shows the failure and answers that it has been dealt with.</summary>
    internal static bool Handle(Key title, string message, Action? onOk = null)
    {
        Show(title, message, onOk);
        return true;
    }

    /// <summary>The server no longer knows the guild battle: forgets it and, when the caller has a way out, says why first.</summary>
    internal static bool ForgetMatch(string message, Action? onStuck)
    {
        BattleDataController.Instance.DeleteInterruption();
        return onStuck is null || Handle(Key.ConnectionErrorTitle, message, onStuck);
    }

    internal static void Show(Key title, Key message, Action? onOk) => Show(title, GetString(message), onOk);

    internal static void Show(Key title, string message, Action? onOk) => Show(GetString(title), message, onOk);

    internal static void Show(string title, string message, Action? onOk) => ModalCommonMessage.OpenBig(title, message, onOk);

    internal static void ShowSmall(Key title, string message, Action onOk) => ModalCommonMessage.OpenMin(GetString(title), message, onOk);

    internal static void Ask(Key title, string question, Action onYes, Action onNo)
    {
        var window = ModalSelectYesNo.OpenBig(GetString(title), question, onYes, onNo);
        window.isOnceExecuteYesAction = true;
    }

    /// <summary>Waits its turn: a dialog can be answered while a scene sets itself up, when the navigator would drop the change.</summary>
    internal static void GoHome()
    {
        var navigator = SceneTransition.Instance;
        navigator.StartRoutine(WhenFree());

        IEnumerator WhenFree()
        {
            while (navigator.IsFading)
            {
                if (navigator.GetSceneName() is nameof(SceneTransition.eSceneName.Title) or nameof(SceneTransition.eSceneName.Home))
                {
                    yield break;
                }

                yield return null;
            }

            navigator.LoadLevel(SceneTransition.eSceneName.Home);
        }
    }

    internal static void GoToTitle() => SceneTransition.Instance.ToTitle();
}
