namespace Korvan.Engine;

/// <summary>Where a touch is in its life. Began and Ended each last exactly one frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger, or the mouse with its button held, in screen pixels from the lower left.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
