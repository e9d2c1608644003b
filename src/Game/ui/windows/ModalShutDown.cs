namespace Korvan;

/// <summary>The message after which the game cannot go on: its button ends the application.</summary>
public partial class ModalShutDown : ModalBase
{
    private Text description = null!;
    private Action? OnPushOK;

    public static void Open(string? message, Action? onOk = null, Node? other = null)
    {
        if (OpenOnce<ModalShutDown>(other: other) is { } window)
        {
            window.description.Value = message;
            window.OnPushOK = onOk;
            window.FitTo(window.description);
        }
    }

    public void TouchOK()
    {
        OnPushOK?.Invoke();
        Application.Quit();
    }
}
