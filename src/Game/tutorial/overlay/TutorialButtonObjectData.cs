namespace Korvan;

/// <summary>The object that a tutorial step lifts into its overlay, and the arrow that points at it.</summary>
public sealed class TutorialButtonObjectData
{
    /// <summary>The name or "a/b" path of an active object.</summary>
    public string Name = "";

    /// <summary>The middle of the arrow, from the middle of the object.</summary>
    public Vector2 ArrowAnchorPosition;

    public ArrowType ShowArrowType;

    /// <summary>Removes for good what the screen's code has bound to the button, so that a press runs only the close action.</summary>
    public bool IsOverwriteButtonEvent;

    /// <summary>Runs once the object has been lifted.</summary>
    public Action<Node>? CopyAction;

    /// <summary>Runs when the object is pressed, before the overlay closes.</summary>
    public Action? CloseAction;

    /// <summary>An arrow above the object, one below it, or a hand that swipes up.</summary>
    public enum ArrowType
    {
        ArrowTop,
        ArrowBottom,
        ArrowFinger,
    }

    /// <summary>Makes a press do this in place of what the button does.</summary>
    public TutorialButtonObjectData Instead(Action action)
    {
        (IsOverwriteButtonEvent, CloseAction) = (true, action);
        return this;
    }
}
