namespace Korvan.AppBattle;

/// <summary>A reading of the battle clock.</summary>
public readonly record struct Times(Times.Second LimitSeconds, Times.Second RemainLimitSeconds)
{
    public Second ElapsedSeconds => LimitSeconds - RemainLimitSeconds;

    /// <summary>The battle is over as soon as less than one whole second remains.</summary>
    public bool IsTimeOver => RemainLimitSeconds.ToInt() <= 0;

    /// <summary>A number of seconds. Arithmetic works through its conversions.</summary>
    public readonly record struct Second(float value)
    {
        public static implicit operator float(Second second) => second.value;

        public static implicit operator Second(float value) => new(value);

        /// <summary>The whole seconds, rounded down.</summary>
        public int ToInt() => (int)MathF.Floor(value);
    }
}
