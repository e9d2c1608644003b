namespace Korvan;

/// <summary>The message after which the game cannot go on: its button ends the application.</summary>
public partial class ModalShutDown : ModalBase
{
    private Text description = null!;
    private Action? OnPushOK;

    /// <summary>Whether such a window is shown: the game cannot go on, and waits for its OK.</summary>
    public static bool IsShown => Node.Find(nameof(ModalShutDown)) is not null;

    /// <summary>Lays a shown shut-down window over every other: nothing opened after it is answered before its OK.</summary>
    public static void KeepInFront() => Node.Find(nameof(ModalShutDown))?.SetAsLastSibling();

    /// <summary>Opens the window; null when one is already shown, which keeps its message.</summary>
    public static ModalShutDown? Open(string? message, Action? onOk = null, Node? other = null)
    {
        if (OpenOnce<ModalShutDown>(other: other) is { } window)
        {
            window.description.Value = message;
            window.OnPushOK = onOk;
            window.FitTo(window.description);

            // The game cannot go on, so a scene change that was under way must not take the window with the scene it leaves.
            window.Node.Root.KeepAcrossScenes();
            return window;
        }

        return null;
    }

    /// <summary>Shows the message as it stands, for one that names files, whose names are not markup.</summary>
    public void Verbatim() => description.IsRich = false;

    public void TouchOK()
    {
        OnPushOK?.Invoke();
        Application.Quit();
    }
}
