/*
 * Keeps a list of live particles, moves them on each update and draws each as a sprite. OnUpdate
 * moves and removes the old ones, then lets Run emit for the time that passed, and last may
 * deactivate the object. The rate, the bursts and direct calls all add particles through Emit.
 * Positions are canvas units from the emitter or, with StaysBehind, from the world origin, so Emit
 * and Draw must agree on that setting.
 */
using System.Runtime.InteropServices;

namespace Korvan.Engine;

/// <summary>Particles drawn among the other graphics. When a run has ended and its last particle is gone, the object deactivates.</summary>
public sealed class ParticleEmitter : Graphic
{
    private static readonly Sprite Glow = new("Glow", Texture.Generate(64, 64, GlowAt));

    // Decoration has its own numbers, so that it never shifts the game's.
    private static Random _random = new(0);

    [NotCopied]
    private readonly List<Particle> _particles = [];

    private float _time;
    /// <summary>
    /// The fraction of a particle that the rate has earned but not yet emitted, carried over to the
    /// next update.
    /// </summary>
    private float _owed;
    private bool _isRunning;
    /// <summary>
    /// Keeps an emitter that was enabled without playing from deactivating itself before its first
    /// run.
    /// </summary>
    private bool _hasPlayed;

    static ParticleEmitter() => Statics.OnReset(() => _random = new Random(0));

    public ParticleEmitter() => BlocksTouches = false;

    public ParticleSettings Settings { get; set; } = new();

    /// <summary>The picture of each particle; without one, a soft dot.</summary>
    public Sprite? Sprite { get; set; }

    public bool PlaysOnEnable { get; set; } = true;

    public bool DeactivatesWhenDone { get; set; } = true;

    /// <summary>Switches the rate and the bursts off and on without ending the run.</summary>
    public bool Emitting { get; set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Whether a run is under way or particles are still alive.</summary>
    public bool IsPlaying => !IsPaused && (_isRunning || _particles.Count > 0);

    public int ParticleCount => _particles.Count;

    /// <summary>Resumes after a pause, and otherwise starts a run unless one is under way.</summary>
    public void Play()
    {
        if (!IsPaused && !_isRunning)
        {
            _time = 0;
            _owed = 0;
            _isRunning = true;
        }

        _hasPlayed = true;
        IsPaused = false;
    }

    /// <summary>Ends the run; the particles already born live on.</summary>
    public void Stop()
    {
        _isRunning = false;
        IsPaused = false;
    }

    /// <summary>
    /// An idle emitter cannot be paused, so a later Play still starts a run.
    /// </summary>
    public void Pause() => IsPaused |= IsPlaying;

    public void Clear() => _particles.Clear();

    /// <summary>
    /// Particles beyond MaxParticles are dropped, not queued.
    /// </summary>
    public void Emit(int count)
    {
        var settings = Settings;
        var origin = settings.StaysBehind ? Node.Position / UnitSize : Vector2.Zero;
        for (int i = 0; i < count && _particles.Count < settings.MaxParticles; i++)
        {
            var (sine, cosine) = float.SinCos(float.DegreesToRadians(settings.Direction.Pick(_random)));
            var direction = new Vector2(cosine, sine);
            var spot = new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * settings.Area;
            // The picks come in written order from one shared generator, so reordering them
            // changes the particles that follow. The floor under Lifetime keeps Draw from dividing
            // by zero.
            _particles.Add(new Particle
            {
                Position = origin + spot + direction * settings.Radius.Pick(_random),
                Velocity = direction * settings.Speed.Pick(_random),
                Lifetime = Math.Max(settings.Lifetime.Pick(_random), 0.001f),
                Size = settings.Size.Pick(_random),
                Rotation = settings.Rotation.Pick(_random),
                Spin = settings.Spin.Pick(_random),
                Color = settings.Colors[_random.Next(settings.Colors.Count)],
            });
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var sprite = Sprite ?? Glow;
        painter.SmoothsEdges = false;
        // Taken before the loop, which overwrites painter.Matrix for each particle.
        var space = Settings.StaysBehind ? Matrix3x2.CreateScale(UnitSize) * Camera.WorldToPicture : painter.Matrix;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            float age = particle.Age / particle.Lifetime;
            float alpha = Math.Min(Ramp(age, Settings.FadeIn), Ramp(1 - age, Settings.FadeOut));
            // Size sets the width and the sprite's proportions the height: at scale 1, a 64 by 32
            // sprite of size 16 has the half size (8, 4).
            var half = sprite.Size / sprite.Size.X * particle.Size * float.Lerp(1, Settings.EndScale, age) / 2;
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Rotation));
            painter.Matrix = turn * Matrix3x2.CreateTranslation(particle.Position) * space;
            painter.Sprite(sprite, RectGeometry.Between(-half, half), Color * particle.Color.WithAlpha(particle.Color.A * alpha));
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        _hasPlayed = false;
        Stop();
        Clear();
    }

    protected override void OnUpdate()
    {
        if (IsPaused)
        {
            return;
        }

        // Moving comes before emitting, so that a particle is not aged by the update that bears
        // it.
        Move(Time.DeltaTime);
        if (_isRunning)
        {
            Run(Time.DeltaTime);
        }

        if (_hasPlayed && !IsPlaying && DeactivatesWhenDone)
        {
            Node.SetActive(false);
        }
    }

    /// <summary>A canvas unit in world units.</summary>
    private static float UnitSize => Canvas.PixelsPerUnit / Camera.PixelsPerWorldUnit;

    /// <summary>
    /// A length of 0 gives 1 without a division. With a FadeOut of 0.5, age 0.75 leaves 0.25 of the
    /// life and so half the alpha.
    /// </summary>
    private static float Ramp(float progress, float length) => progress >= length ? 1 : progress / length;

    /// <summary>
    /// The floor at 0 matters in the corners, more than 32 pixels from the middle, where a negative
    /// base would make the power NaN.
    /// </summary>
    private static Color GlowAt(int x, int y) =>
        Color.White.WithAlpha(MathF.Pow(Math.Max(1 - float.Hypot(x - 31.5f, y - 31.5f) / 32, 0), 1.5f));

    private void Run(float seconds)
    {
        EmitBetween(_time, _time + seconds);
        _time += seconds;
        // The overshoot is dropped: with a duration of 1, a slice that ends at 1.01 emits in full
        // and a loop restarts at 0.
        if (_time > Settings.Duration)
        {
            _time = 0;
            _isRunning = Settings.Loops;
        }
    }

    private void EmitBetween(float from, float to)
    {
        if (!Emitting)
        {
            return;
        }

        // At a rate of 10 and 0.016 seconds an update, the seventh update brings the sum to 1.12:
        // one particle is emitted and 0.12 stays owed.
        _owed += Settings.Rate * (to - from);
        Emit((int)_owed);
        _owed %= 1;
        for (int i = 0; i < Settings.Bursts.Count; i++)
        {
            // The start counts and the end does not, so a burst on the border of two slices fires
            // once.
            if (Settings.Bursts[i] is var burst && burst.Time >= from && burst.Time < to)
            {
                Emit(burst.Count);
            }
        }
    }

    private void Move(float seconds)
    {
        // Exponential, so that the slowing does not depend on the frame rate: at a drag of 1, one
        // step of a second and two of half a second both keep about 0.37.
        float kept = MathF.Exp(-Settings.Drag * seconds);
        // The references reach the structs inside the list, so its length must not change until
        // the loop is over.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Settings.Gravity * seconds) * kept;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public float Spin;
        public Color Color;
    }
}
