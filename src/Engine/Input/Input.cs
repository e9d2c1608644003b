namespace Korvan.Engine;

/// <summary>What the player is doing in this frame.</summary>
public static class Input
{
    private static readonly List<Touch> Current = [];

    static Input() => Statics.OnReset(() =>
    {
        Current.Clear();
        Keystrokes = [];
        Composition = "";
        PointerPosition = Wheel = default;
        TextEntryArea = null;
    });

    /// <summary>The touches on the screen, oldest first.</summary>
    public static IReadOnlyList<Touch> Touches => Current;

    public static int TouchCount => Current.Count;

    /// <summary>Where the mouse or touch 0 was last seen, in screen pixels from the lower left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static Vector2 Wheel { get; private set; }

    public static IReadOnlyList<Keystroke> Keystrokes { get; private set; } = [];

    /// <summary>The input method's unfinished text.</summary>
    public static string Composition { get; internal set; } = "";

    /// <summary>The screen rectangle of the field being edited. The window keeps text input on while there is one.</summary>
    public static Rect? TextEntryArea { get; internal set; }

    public static bool BackPressed => WasPressed(Key.Back);

    public static bool WasPressed(Key key) => Keystrokes.Count > 0 && Keystrokes.Any(stroke => stroke.Key == key);

    internal static void Step()
    {
        AgeTouches();
        while (InputFeed.Touches.TryPeek(out var report) && TryApply(report))
        {
            InputFeed.Touches.Dequeue();
        }

        Wheel = InputFeed.Wheel;
        InputFeed.Wheel = default;
        Keystrokes = [.. InputFeed.Keystrokes];
        InputFeed.Keystrokes.Clear();

        PointerRouter.Step();
        TextField.TakeTyping();
    }

    /// <summary>Hides this frame's keys from the game, because a text field has used them.</summary>
    internal static void ConsumeKeystrokes() => Keystrokes = [];

    private static void AgeTouches()
    {
        Current.RemoveAll(touch => touch.IsLifted);
        for (var i = 0; i < Current.Count; i++)
        {
            Current[i] = Current[i] with { Phase = TouchPhase.Stationary, Delta = default };
        }
    }

    // A touch begins or ends at most once a frame; what comes quicker than that waits for the next.
    private static bool TryApply(Touch report)
    {
        var index = Current.FindIndex(touch => touch.Id == report.Id);
        if (index >= 0)
        {
            var touch = Current[index];
            if (touch.Phase == TouchPhase.Began || touch.IsLifted)
            {
                return false;
            }

            var phase = report.IsLifted ? report.Phase : report.Position == touch.Position ? touch.Phase : TouchPhase.Moved;
            Current[index] = new Touch(touch.Id, phase, report.Position, touch.Delta + report.Position - touch.Position);
        }
        else if (report.Phase == TouchPhase.Began)
        {
            Current.Add(report);
        }

        if (report.Id == 0)
        {
            PointerPosition = report.Position;
        }

        return true;
    }
}
