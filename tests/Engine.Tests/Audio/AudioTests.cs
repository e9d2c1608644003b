/*
 * Covers sound at three levels: a source's play state driven by engine steps alone, the samples
 * that the mixer writes, and the WAV reader. Mixer tests attach the mixer first and then pull
 * interleaved stereo buffers by hand, so each Mix call moves playback on by that buffer's length.
 */
namespace Korvan.Engine.Tests;

public sealed class AudioTests : EngineFixture
{
    /// <summary>
    /// Counted in frames: a two-hundredth of a second, or 5 milliseconds.
    /// </summary>
    private const int FadeIn = AudioMixer.SampleRate / 200;

    [Fact]
    public void PlayStateFollowsEngineTimeWithoutADevice()
    {
        var source = Node.Create("Speaker").Add<AudioSource>();
        source.Clip = new AudioClip("second", new short[8000], 1, 8000);
        source.Play(delay: 1);
        // One second of delay and one of sound end at frame 60, between the two checks.
        Step(58);
        Assert.True(source.IsPlaying);
        Step(4);
        Assert.False(source.IsPlaying);

        source.PlayOneShot(source.Clip);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheMixResamplesLoopsAndFallsSilentAfterAStop()
    {
        AudioMixer.Attach();
        var source = Node.Create("Speaker").Add<AudioSource>();
        (source.Clip, source.Loop, source.Volume) = (new AudioClip("saw", [0, 16384, 16384, 0], 2, AudioMixer.SampleRate / 2), true, 0.5f);
        source.Play();
        var output = new float[10];

        // Past the fade-in, which ends on the clip's first frame again.
        AudioMixer.Mix(new float[FadeIn * 2]);
        AudioMixer.Mix(output);
        // The clip runs at half the mixer's rate, so every second frame is a midpoint. At volume
        // 0.5 its frames are (0, 0.25) and (0.25, 0), with (0.125, 0.125) between them, also where
        // the loop wraps round.
        Assert.Equal([0, 0.25f, 0.125f, 0.125f, 0.25f, 0, 0.125f, 0.125f, 0, 0.25f], output);

        source.Stop();
        AudioMixer.Mix(output);
        // Only the second buffer after the stop has to be silent; the first is overwritten
        // unchecked.
        AudioMixer.Mix(output);
        Assert.All(output, sample => Assert.Equal(0, sample));
    }

    // A loop's first sample carries the ring-out of its end, so music fades in; an effect keeps its attack.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 0.01f)]
    [InlineData(false, 0)]
    public void MusicFadesInOverItsFirstMillisecondsAndAnEffectDoesNot(bool loops, float delay)
    {
        AudioMixer.Attach();
        var source = Node.Create("Speaker").Add<AudioSource>();
        (source.Clip, source.Loop) = (new AudioClip("hum", [.. Enumerable.Repeat((short)16384, 4800)], 1, AudioMixer.SampleRate), loops);
        source.Play(delay);
        var silence = (int)(delay * AudioMixer.SampleRate);
        var output = new float[(silence + FadeIn * 2) * 2];
        AudioMixer.Mix(output);

        // Skips the delay, two samples to a frame, and keeps the left channel.
        var heard = output[(silence * 2)..].Where((_, i) => i % 2 == 0).ToArray();
        if (loops)
        {
            Assert.InRange(heard[0], 0, 0.01f);
            Assert.InRange(heard[FadeIn / 2], 0.2f, 0.3f);
            // Equal to its own sorted copy, so the level never falls during the fade.
            Assert.Equal(heard.Order(), heard);
        }
        else
        {
            Assert.Equal(0.5f, heard[0]);
        }

        Assert.Equal(0.5f, heard[^1]);
    }

    [Fact]
    public void ReadsAWavPastUnknownChunksAndRefusesOtherBytes()
    {
        // The LIST chunk declares one byte but takes two, since RIFF pads chunks to even lengths.
        // The format is stereo, 16 bits, 4 frames a second, so 8 bytes of data make 2 frames, or
        // 0.5 seconds.
        byte[] wav =
        [
            .. "RIFF\0\0\0\0WAVE"u8,
            .. "LIST"u8, 1, 0, 0, 0, 9, 0,
            .. "fmt "u8, 16, 0, 0, 0, 1, 0, 2, 0, 4, 0, 0, 0, 16, 0, 0, 0, 4, 0, 16, 0,
            .. "data"u8, 8, 0, 0, 0, 1, 0, 2, 0, 3, 0, 255, 255,
        ];
        var clip = AudioClip.FromWav(wav)!;

        Assert.Equal([1, 2, 3, -1], clip.Samples);
        Assert.Equal(0.5f, clip.Length);
        // Thirty bytes end just after the size of the format chunk, before any of its content.
        Assert.Null(AudioClip.FromWav(wav.AsSpan(0, 30)));
    }
}
