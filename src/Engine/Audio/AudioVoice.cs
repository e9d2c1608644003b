namespace Korvan.Engine;

/// <summary>One playing of a clip. The game's thread asks when it ends by engine time; the device's thread reads its samples.</summary>
internal sealed class AudioVoice(AudioClip clip, bool loops, float delay, float volume)
{
    private const float FullScale = 32768;

    // A loop begins with the ring-out of its own end folded over it, so it does not start from silence; it fades in over 5 ms.
    private const int FadeInFrames = AudioMixer.SampleRate / 200;

    private readonly double _endsAt = Time.ForegroundElapsed + delay + clip.Length;
    private readonly double _step = (double)clip.SampleRate / AudioMixer.SampleRate;
    private double _position = -delay * clip.SampleRate;
    private float _gain = volume;
    private volatile float _volume = volume;
    private volatile bool _isStopped;
    private int _heard = loops ? 0 : FadeInFrames;

    public float Volume
    {
        set => _volume = value;
    }

    public bool IsPlaying => !_isStopped && !clip.IsDestroyed && (loops || Time.ForegroundElapsed < _endsAt);

    public void Stop() => _isStopped = true;

    /// <summary>Adds the next frames to interleaved stereo output. False once there is nothing more to hear.</summary>
    public bool MixInto(Span<float> output)
    {
        var samples = clip.Samples;
        var channels = clip.Channels;
        var length = samples.Length / channels;

        // The gain glides across the block: a step, or a cut in mid-wave, would click.
        var isStopped = _isStopped;
        var glide = ((isStopped ? 0 : _volume) - _gain) / Math.Max(output.Length / 2, 1);
        for (var i = 0; i + 1 < output.Length; i += 2, _position += _step)
        {
            _gain += glide;
            if (_position >= length)
            {
                if (!loops || length == 0)
                {
                    return false;
                }

                _position %= length;
            }

            if (_position >= 0)
            {
                var frame = (int)_position;
                var here = frame * channels;
                var next = frame + 1 < length ? here + channels : loops ? 0 : here;
                var blend = (float)(_position - frame);
                var gain = _heard < FadeInFrames ? _gain * ++_heard / FadeInFrames : _gain;
                output[i] += float.Lerp(samples[here], samples[next], blend) * gain / FullScale;
                output[i + 1] += float.Lerp(samples[here + channels - 1], samples[next + channels - 1], blend) * gain / FullScale;
            }
        }

        return !isStopped;
    }
}
