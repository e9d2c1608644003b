namespace Korvan.Engine;

/// <summary>The game's only source of chance, so that one seed gives one run.</summary>
public static class Rng
{
    private static Random _random = new();
    private static Random? _identifiers;

    static Rng() => Statics.OnReset(() => (_random, _identifiers) = (new Random(), null));

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public static float Value => _random.NextSingle();

    public static void Seed(int seed) => (_random, _identifiers) = (new Random(seed), new Random(~seed));

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>A new identifier. Unless a seed was given it cannot be guessed, because it may serve as a credential.</summary>
    public static Guid NewGuid()
    {
        if (_identifiers is null)
        {
            return Guid.NewGuid();
        }

        Span<byte> bytes = stackalloc byte[16];
        _identifiers.NextBytes(bytes);
        return new Guid(bytes);
    }
}
