namespace Korvan.Engine;

/// <summary>A range from which each particle draws its own value. A plain number is a range of one value.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>A number of particles let go at once, some seconds into each run of an emitter.</summary>
public readonly record struct Burst(int Count, float Time = 0);

/// <summary>How an emitter's particles are born, move and fade. Lengths are canvas units, times seconds, angles degrees.</summary>
public sealed record ParticleSettings
{
    /// <summary>How long one run emits for.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    public IReadOnlyList<Burst> Bursts { get; init; } = [];

    public int MaxParticles { get; init; } = 256;

    /// <summary>The rectangle, centred on the emitter, in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction a particle starts; with a negative speed, particles gather.</summary>
    public Spread Radius { get; init; }

    public Spread Lifetime { get; init; } = 1;

    /// <summary>Anticlockwise from the right.</summary>
    public Spread Direction { get; init; } = (0, 360);

    public Spread Speed { get; init; } = 100;

    public Vector2 Gravity { get; init; }

    /// <summary>How quickly particles slow down; at 1 they lose about two thirds of their speed each second.</summary>
    public float Drag { get; init; }

    /// <summary>The width at birth.</summary>
    public Spread Size { get; init; } = 16;

    /// <summary>The size at death, as a multiple of the size at birth.</summary>
    public float EndScale { get; init; } = 1;

    public Spread Rotation { get; init; }

    public Spread Spin { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The fraction of its life over which a particle appears.</summary>
    public float FadeIn { get; init; }

    /// <summary>The fraction of its life over which a particle vanishes.</summary>
    public float FadeOut { get; init; } = 0.5f;

    /// <summary>Particles stay where they were born when the emitter moves, and so leave a trail.</summary>
    public bool StaysBehind { get; init; }
}
