namespace Korvan;

/// <summary>
/// The back key presses the close or cancel button of the front window, as a tap on it would, and only if a tap could reach it.
/// A window without such a button keeps the key to itself; with no window open, a screen may take it.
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

        var front = ModalBase.Front;
        var targets = front is null ? Node.FindComponents<Target>() : front.Node.GetAllInChildren<Target>();
        if (targets.LastOrDefault(target => CanBeTapped(target.Node.Get<Button>())) is { } target)
        {
            (target.Instead ?? target.Node.Require<Button>().Clicked.Invoke)();
        }
        else
        {
            _isLeftToScreen = front is null;
        }
    }

    private static bool CanBeTapped(Button? button)
    {
        if (button is not { IsUsable: true })
        {
            return false;
        }

        var hit = HitTest.Top(button.Node.ScreenRect().Center)?.Node;
        return hit is not null && (hit == button.Node || hit.IsWithin(button.Node)) && (InputModule.Current?.Accepts(hit) ?? true);
    }

    /// <summary>Marks a button that the back key presses: one that closes or cancels what it stands in.</summary>
    public sealed class Target : Component
    {
        /// <summary>What the back key does in place of pressing the button, where a tap on it would do more than cancel.</summary>
        public Action? Instead { get; set; }
    }
}
