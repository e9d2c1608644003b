namespace Korvan.Engine;

/// <summary>A value at a moment, and the ease that leads up to it. Write it as a tuple: <c>(0.5f, 1.2f, Ease.OutBack)</c>.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.Linear)
{
    public static implicit operator Keyframe<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}
