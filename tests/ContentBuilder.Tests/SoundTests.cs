/*
 * Checks the baked sounds as samples and the score reader as text. The first test bakes scores and
 * voices, decodes the first channel of each WAV and judges level and ends; loops and one-shot
 * sounds follow different rules. The others feed small scores to the reader and compare notes or
 * refusals.
 */
using System.Runtime.InteropServices;
using Korvan.ContentBuilder.Sound;

namespace Korvan.ContentBuilder.Tests;

public sealed class SoundTests
{
    private const int HeaderSize = 44;

    private static readonly Sources Sample = new(Workspace.Find());

    [Fact]
    public void EverySoundIsAudibleUnclippedAndFreeOfClicksWhereItEnds()
    {
        var loops = Sample.Files("sound/music").Select(file => file.Origin).ToList();
        var sounds = new ScoreFiles().Produce(Sample).Concat(new VoiceFiles().Produce(Sample));

        Assert.All(sounds.AsParallel().Select(asset => (asset, wav: asset.Recipe.Bake())).ToList(), sound =>
        {
            var samples = FirstChannel(sound.wav);
            Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.85f);
            if (loops.Contains(sound.asset.Origin))
            {
                // The join may bend the wave no more sharply than the music just before it does.
                float[] join = [.. samples[^2..], .. samples[..2]];
                // The bend across the join is measured against the last 0.02 seconds, so bright
                // music may turn more sharply there than soft music.
                Assert.True(SharpestBend(join) <= SharpestBend(samples[^Wave.Samples(0.02)..]) * 1.5f, sound.asset.Name);
            }
            else
            {
                Assert.True(MathF.Abs(samples[0]) < 0.002f && samples[^1] == 0, sound.asset.Name);
            }
        });
    }

    [Fact]
    public void APartFollowsItsChordsAndHoldsAcrossBars()
    {
        // At tempo 60 a beat lasts a second, so two bars of two beats take 4. Over Am, 1 is A (57)
        // and 3 is C (60); the dash holds that C over the bar line for 2 seconds; 7 over G7 is F
        // (65).
        var score = Assert.Single(ScoreReader.Read("x", "music m tempo=60 beats=2\nchords\n Am | F G7\nplay harp low=C3\n 1 3 | - 7"));

        Assert.Equal(4, score.Seconds);
        Assert.Equal(
            [(0, 57, 1), (1, 60, 2), (3, 65, 1)],
            score.Notes.Select(note => ((int)note.Start, note.Pitch, (int)Math.Round(note.Length))));
    }

    [Theory]
    [InlineData("play kazoo\n C4", "there is no kazoo")]
    [InlineData("play harp\n H4", "H4 is not a note")]
    [InlineData("play harp gian=2\n C4", "gian=2 is not an option")]
    [InlineData("play harp\n C4 | D4", "ends in bar 2")]
    public void AMalformedPartIsReportedAtItsLine(string part, string complaint)
    {
        // ToList makes sure the whole score is read. The play line is the fourth, and the
        // complaint names it even when the bad note stands on the line below.
        var refusal = Assert.Throws<ContentException>(() => ScoreReader.Read("x", $"music m\nchords\n C\n{part}").ToList());

        Assert.StartsWith("x(4): ", refusal.Message);
        Assert.Contains(complaint, refusal.Message);
    }

    /// <summary>
    /// Byte 22 of the header holds the channel count, so each chunk is one frame.
    /// </summary>
    private static float[] FirstChannel(byte[] wav) =>
        [.. MemoryMarshal.Cast<byte, short>(wav.AsSpan(HeaderSize)).ToArray().Chunk(wav[22]).Select(frame => frame[0] / 32768f)];

    /// <summary>
    /// The second difference: 0 on a straight line, 1 for the samples 0, 0.5, 0. It needs at least
    /// three samples.
    /// </summary>
    private static float SharpestBend(float[] samples) =>
        Enumerable.Range(1, samples.Length - 2).Max(index => MathF.Abs(samples[index - 1] - 2 * samples[index] + samples[index + 1]));
}
