/*
 * Renders a score by synthesising its notes, mixing them into one or two channels, adding reverb
 * and mastering the result. Reverb comes before mastering so that, in music, its tail is also
 * folded over the start of the loop.
 */
namespace Korvan.ContentBuilder.Sound;

/// <summary>Plays a score into a WAV file.</summary>
public static class Performance
{
    public static byte[] Render(Score score)
    {
        var length = Wave.Samples(score.Notes.Max(note => note.Start + note.Length + note.Instrument.Release) + Reverb.Seconds);
        // Music may last longer than its notes ring, and Mastering.Loop cuts a full loop out of
        // the buffer.
        length = Math.Max(length, Wave.Samples(score.Seconds));
        float[][] channels = score.Kind == ScoreKind.Effect ? [new float[length]] : [new float[length], new float[length]];

        // Most notes recur, so each is synthesised once.
        foreach (var alike in score.Notes.GroupBy(note => (note.Instrument, note.Pitch, note.EndPitch, Length: Math.Round(note.Length, 4))))
        {
            // Start, gain and pan are not part of the key, because Mix applies them to each note.
            var samples = alike.Key.Instrument.Play(alike.Key.Pitch, alike.Key.EndPitch, alike.Key.Length);
            foreach (var note in alike)
            {
                Mix(samples, note, channels);
            }
        }

        foreach (var (side, channel) in channels.Index())
        {
            Reverb.Apply(channel, score.Room, side);
        }

        return score.Kind == ScoreKind.Music
            ? Mastering.Loop(channels, Wave.Samples(score.Seconds), score.Level)
            : Mastering.OneShot(channels, score.Level);
    }

    private static void Mix(float[] samples, Note note, float[][] channels)
    {
        foreach (var (side, channel) in channels.Index())
        {
            // The squared gains add up to twice the squared note gain, so panning keeps the power:
            // 0.5 gives factors of 0.71 and 1.22.
            var gain = note.Gain * MathF.Sqrt(side == 0 ? 1 - note.Pan : 1 + note.Pan);
            var target = channel.AsSpan(Wave.Samples(note.Start));
            for (var index = 0; index < samples.Length; index++)
            {
                target[index] += samples[index] * gain;
            }
        }
    }
}
