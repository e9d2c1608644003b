namespace Korvan.Engine;

/// <summary>Where the window or the driver reports what the player does. It shows in <see cref="Input"/> from the next frame.</summary>
/// <remarks>Positions are screen pixels from the lower left. The mouse is touch 0; a second touch makes a pinch.</remarks>
public static class InputFeed
{
    static InputFeed() => Statics.OnReset(() =>
    {
        Touches.Clear();
        Keystrokes.Clear();
        Wheel = default;
    });

    internal static Queue<Touch> Touches { get; } = [];

    internal static List<Keystroke> Keystrokes { get; } = [];

    internal static Vector2 Wheel { get; set; }

    public static void Press(Vector2 position, int id = 0) => Report(id, TouchPhase.Began, position);

    /// <summary>Moving without a press is hovering, which only moves <see cref="Input.PointerPosition"/>.</summary>
    public static void Move(Vector2 position, int id = 0) => Report(id, TouchPhase.Moved, position);

    public static void Release(Vector2 position, int id = 0) => Report(id, TouchPhase.Ended, position);

    /// <summary>Ends a touch without a click.</summary>
    public static void Cancel(int id = 0) => Report(id, TouchPhase.Canceled, Input.PointerPosition);

    /// <summary>Turns the wheel by some notches; positive y is away from the player, positive x to the right.</summary>
    public static void Scroll(Vector2 position, Vector2 notches)
    {
        Move(position);
        Wheel += notches;
    }

    public static void PressKey(Key key) => Keystrokes.Add(new Keystroke(key));

    /// <summary>Commits text, which also ends a composition.</summary>
    public static void Type(string text)
    {
        Compose("");
        Keystrokes.Add(new Keystroke(null, text));
    }

    /// <summary>Shows the input method's unfinished text; empty when there is none.</summary>
    public static void Compose(string text) => Input.Composition = text;

    private static void Report(int id, TouchPhase phase, Vector2 position) => Touches.Enqueue(new Touch(id, phase, position, default));
}
