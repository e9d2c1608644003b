namespace Korvan;

/// <summary>
/// The back key presses the close or cancel button of the front window, as a tap on it would, and only if a tap could reach it.
/// Every window says where it is built which buttons the key presses, or that it keeps the key; with no window open, a screen may
/// take it.
/// </summary>
public sealed class BackKey : SingletonScenelet<BackKey>
{
    private static int _answeredFrame = -1;
    private static bool _isLeftToScreen;

    static BackKey() => Statics.OnReset(() => (_answeredFrame, _isLeftToScreen) = (-1, false));

    /// <summary>True in a frame in which the back key was pressed and neither a window nor a panel's close button took it.</summary>
    public static bool IsLeftToScreen
    {
        get
        {
            Answer();
            return _isLeftToScreen;
        }
    }

    protected override void OnCreated() => KeepOne();

    protected override void OnUpdate() => Answer();

    // Whichever asks first in a frame decides, so that a window that the key opens is not closed by it in the same frame.
    private static void Answer()
    {
        if (_answeredFrame == Time.FrameCount)
        {
            return;
        }

        (_answeredFrame, _isLeftToScreen) = (Time.FrameCount, false);
        if (!Input.BackPressed)
        {
            return;
        }

        var window = ModalBase.Front?.Node;
        var front = window is not null && IsInFront(window) ? window : null;
        if (front?.Get<Kept>() is not null)
        {
            return;
        }

        // Over a window that something covers (another player's profile laid on the canvas, a scenario played over the screen), the
        // key presses what a tap can reach there, if anything.
        var targets = front is null ? Node.FindComponents<Target>() : front.GetAllInChildren<Target>();
        if (targets.LastOrDefault(target => CanBeTapped(target.Node.Get<Button>())) is { } target)
        {
            (target.Instead ?? target.Node.Require<Button>().Clicked.Invoke)();
        }
        else
        {
            _isLeftToScreen = window is null;
        }
    }

    // A window dims the whole screen, so a tap in the middle reaches it unless something lies over it.
    private static bool IsInFront(Node window) =>
        HitTest.Top(window.ScreenRect().Center)?.Node is { } hit && (hit == window || hit.IsWithin(window));

    private static bool CanBeTapped(Button? button)
    {
        if (button is not { IsUsable: true })
        {
            return false;
        }

        var hit = HitTest.Top(button.Node.ScreenRect().Center)?.Node;
        return hit is not null && (hit == button.Node || hit.IsWithin(button.Node)) && (InputModule.Current?.Accepts(hit) ?? true);
    }

    /// <summary>
    /// Refuses a window that says nothing of the back key, or that both names buttons for it and keeps it, before anything of it is
    /// shown: no window leaves the key unanswered by oversight.
    /// </summary>
    public static void RequireDeclaration(Node window)
    {
        var named = window.GetAllInChildren<Target>(includeInactive: true);
        var keeps = window.Get<Kept>() is not null;
        if (named.Count == 0 && !keeps)
        {
            throw new InvalidOperationException(
                $"\"{window.Name}\" names no button for the back key to press and does not keep the key; mark its close or cancel button " +
                $"with {nameof(Kit.AnswersBackKey)}, or the window with {nameof(Kit.KeepsBackKey)}.");
        }

        if (named.Count > 0 && keeps)
        {
            var buttons = string.Join(", ", named.Select(target => $"\"{target.Node.Name}\""));
            throw new InvalidOperationException($"\"{window.Name}\" keeps the back key, yet names {buttons} for it to press.");
        }
    }

    /// <summary>Marks a button that the back key presses: one that closes or cancels what it stands in.</summary>
    public sealed class Target : Component
    {
        /// <summary>What the back key does in place of pressing the button, where a tap on it would do more than cancel.</summary>
        public Action? Instead { get; set; }
    }

    /// <summary>Marks a window that keeps the back key: one that must not close on back, as the shut-down window or one mid-flow.</summary>
    public sealed class Kept : Component
    {
    }
}
