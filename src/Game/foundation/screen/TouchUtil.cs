namespace Korvan;

/// <summary>The common questions about the current touches. The mouse is touch 0.</summary>
public static class TouchUtil
{
    /// <summary>The engine's touch phases, and one for a touch that does not exist.</summary>
    public enum TouchInfo
    {
        None = -1,
        Began = TouchPhase.Began,
        Moved = TouchPhase.Moved,
        Stationary = TouchPhase.Stationary,
        Ended = TouchPhase.Ended,
        Canceled = TouchPhase.Canceled,
    }

    public static int GetTouchCount() => Input.TouchCount;

    public static TouchInfo GetTouchInfo(int n = 0) => n < Input.TouchCount ? (TouchInfo)Input.Touches[n].Phase : TouchInfo.None;

    public static bool IsTouch() => GetTouchInfo() != TouchInfo.None;

    public static bool IsTouchDown() => GetTouchInfo() == TouchInfo.Began;

    public static bool IsTouchUp() => GetTouchInfo() == TouchInfo.Ended;

    /// <summary>In pixels from the lower left; zero for a touch that does not exist.</summary>
    public static Vector2 GetTouchPosition(int n = 0) => Input.Touches.ElementAtOrDefault(n).Position;

    public static Vector2 GetTouchWorldPosition(int n = 0) => Camera.ScreenToWorld(GetTouchPosition(n));
}
