namespace Korvan.ContentBuilder.Sound;

/// <summary>Noise around a frequency, the same in every build: breath, drums, wind and consonants.</summary>
public sealed class Hiss
{
    private const float Damping = 0.9f;

    private readonly Random _random = new(1);
    private float _band;
    private float _low;

    public float Next(double hertz)
    {
        // A state-variable band-pass filter, in the form that stays stable while its frequency moves.
        var slope = MathF.Tan(MathF.PI * (float)Math.Min(hertz, Wave.HighestHertz) / Wave.Rate);
        var band = (_band + slope * (_random.NextSingle() * 2 - 1 - _low)) / (1 + slope * (slope + Damping));
        _low += 2 * slope * band;
        _band = 2 * band - _band;

        // A lower band is narrower and so holds less of the noise.
        return band * MathF.Sqrt(1.4f * (1 + slope * (slope + Damping)) / slope);
    }
}
