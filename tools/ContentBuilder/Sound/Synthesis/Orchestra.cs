/*
 * Holds the instruments as data and finds them by name. Each entry lists overtones, and often
 * noises, that Instrument.Play adds together; Held and Ramp build the lists that follow a regular
 * pattern. Entries are built once and shared by all notes that name them, which lets Performance
 * recognise notes that sound alike.
 */
namespace Korvan.ContentBuilder.Sound;

/// <summary>The instruments that a score may name.</summary>
public static class Orchestra
{
    /// <summary>
    /// Overtones and noises read as ratio, level and decay. The harp's (2, 0.42, 4.5) sounds at
    /// twice the note's frequency and falls to e^-4.5, about 1% of its level, in a second. A
    /// noise's ratio also multiplies the note's frequency: the snare's pitch of 54 is 185 Hz, so
    /// its ratio of 13 centres the noise near 2400 Hz once the bend has died away. The kick's bend
    /// of 17 starts it that many semitones high, at 51 instead of 34.
    /// </summary>
    private static readonly Dictionary<string, Instrument> Instruments = new()
    {
        ["flute"] = new(Held(0.9, 0.26, 0.12, 0.04, 0.015)) { Attack = 0.035, Release = 0.12, Vibrato = 0.14, Noises = [new(2, 0.07, 9)] },
        ["clarinet"] = new(Held(0.8, 0.06, 0.36, 0.05, 0.14, 0.02, 0.04)) { Attack = 0.022, Release = 0.1, Bloom = 0.004, Vibrato = 0.06 },
        ["horn"] = new(Held(0.75, 0.48, 0.24, 0.11, 0.05, 0.02))
        { Attack = 0.025, Release = 0.16, Bloom = 0.014, Bend = -0.4, Chorus = 0.03 },
        ["trumpet"] = new(Held(0.62, 0.48, 0.34, 0.21, 0.12, 0.06, 0.03, 0.015))
        { Attack = 0.008, Bloom = 0.007, Bend = -0.5, Vibrato = 0.1 },
        ["strings"] = new(Ramp(12, decay: 0)) { Attack = 0.16, Release = 0.45, Chorus = 0.09, Vibrato = 0.05 },
        ["violin"] = new(Ramp(10, decay: 0.1)) { Attack = 0.025, Release = 0.14, Chorus = 0.06, Vibrato = 0.13 },
        ["accordion"] = new(Held(0.7, 0.32, 0.34, 0.14, 0.14, 0.05, 0.04)) { Attack = 0.02, Chorus = 0.11 },
        ["choir"] = new(Held(0.8, 0.45, 0.16, 0.03, 0.02, 0.04, 0.02)) { Attack = 0.25, Release = 0.6, Chorus = 0.1, Vibrato = 0.12 },
        ["harp"] = new(new(1, 1, 2.6), new(2, 0.42, 4.5), new(3, 0.2, 7), new(4, 0.09, 10), new(5, 0.04, 14)) { Release = 0.7 },
        ["lute"] = new(Ramp(10, decay: 3.2)) { Release = 0.16 },
        ["pizzicato"] = new(new(1, 1.1, 9), new(2, 0.55, 14), new(3, 0.28, 20), new(4, 0.12, 28)) { Attack = 0.006, Release = 0.2 },
        ["marimba"] = new(new(1, 1.2, 8), new(4, 0.3, 24), new(9.9, 0.06, 60)) { Attack = 0.002, Release = 0.2 },
        ["celesta"] = new(new(1, 1, 2.8), new(2, 0.2, 5), new(4, 0.13, 9), new(6.27, 0.04, 22)) { Attack = 0.002, Release = 0.9 },
        ["bell"] = new(new(1, 0.9, 2), new(2, 0.3, 3), new(2.76, 0.2, 5), new(5.4, 0.07, 9)) { Attack = 0.002, Release = 1.2 },
        ["bass"] = new(new(1, 0.9, 1.6), new(2, 0.6, 2.6), new(3, 0.3, 4), new(4, 0.16, 7), new(5, 0.07, 10)) { Attack = 0.008 },
        ["bubble"] = new(new(1, 1, 20), new(2, 0.12, 30)) { Attack = 0.003, Release = 0.05 },
        ["timpani"] = new(new(1, 1, 4), new(1.5, 0.45, 5), new(2, 0.35, 7), new(2.5, 0.12, 9))
        { Release = 0.7, Bend = 1, Noises = [new(5, 0.3, 35)] },
        ["kick"] = new(new(1, 1.2, 15), new(2, 0.25, 30)) { DrumPitch = 34, Bend = 17, Attack = 0.002, Release = 0.15 },
        ["snare"] = new(new Overtone(1, 0.5, 32)) { DrumPitch = 54, Bend = 4, Attack = 0.002, Release = 0.15, Noises = [new(13, 0.9, 22)] },
        ["shaker"] = new() { DrumPitch = 115, Attack = 0.008, Noises = [new(1, 0.6, 45)] },
        ["tambourine"] = new(new(1, 0.14, 26), new(1.31, 0.12, 22), new(1.58, 0.1, 24)) { DrumPitch = 110, Noises = [new(1.4, 0.5, 24)] },
        ["cymbal"] = new() { DrumPitch = 110, Release = 1.2, Noises = [new(1.3, 0.6, 2.8), new(0.6, 0.3, 6)] },
        ["wind"] = new() { Attack = 0.09, Release = 0.25, Noises = [new(1, 0.9)] },
        ["thud"] = new(new Overtone(1, 0.8, 18)) { Attack = 0.002, Bend = 12, Release = 0.2, Noises = [new(6, 0.8, 20)] },
    };

    /// <summary>
    /// Names must match exactly, including case. The FormatException lets Statement.Read report the
    /// line that names an unknown instrument.
    /// </summary>
    public static Instrument Find(string name) =>
        Instruments.GetValueOrDefault(name) ?? throw new FormatException($"there is no {name} in the orchestra");

    /// <summary>
    /// Levels belong to harmonics 1, 2, 3 and so on, in order. The decay of 0.25 leaves e^-0.25,
    /// about 78%, after a second, so a long note sinks slightly until its release ends it.
    /// </summary>
    private static Overtone[] Held(params double[] levels) => [.. levels.Select((level, index) => new Overtone(index + 1, level, 0.25))];

    // A bowed or plucked string: every harmonic, each weaker and shorter-lived than the last.
    private static Overtone[] Ramp(int count, double decay) =>
        [.. Enumerable.Range(1, count).Select(harmonic => new Overtone(harmonic, 0.85 / Math.Pow(harmonic, 1.3), decay * harmonic))];
}
