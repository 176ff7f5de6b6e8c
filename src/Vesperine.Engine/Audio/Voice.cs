/*
 * Counts position in frames and lets the mixer advance it, by MixInto adding samples to a shared
 * block or by Skip without a device; either sets Ended, upon which the mixer drops the voice.
 */
namespace Vesperine.Engine;

/// <summary>One playing of a clip. A negative position is a delay that has yet to pass.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, float volumeScale, bool loop, float delay)
{
    private long position = -(long)(delay * AudioClip.SampleRate);
    private float? lastGain;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public bool Ended { get; private set; }

    public void End() => Ended = true;

    public void Skip(float seconds)
    {
        position += (long)(seconds * AudioClip.SampleRate);
        Ended |= !loop && position >= clip.Seconds * AudioClip.SampleRate;
    }

    public void MixInto(Span<float> stereo)
    {
        if (clip.SamplesIfReady is not { Length: > 0 } samples)
        {
            // Position stays put, so a clip still loading starts late rather than partway in.
            return;
        }

        // The gain glides across the block, since a step would click.
        var target = source.Mute ? 0 : source.Volume * volumeScale / short.MaxValue;
        // The first block has no earlier gain and starts at the target.
        var gain = lastGain ?? target;
        var glide = (target - gain) / (stereo.Length / 2);
        lastGain = target;
        var frames = samples.Length / clip.Channels;
        for (var i = 0; i < stereo.Length && !Ended; i += 2, gain += glide)
        {
            if (position >= 0)
            {
                var index = position % frames * clip.Channels;
                stereo[i] += samples[index] * gain;
                // With one channel this is the left sample again; with two, the next one.
                stereo[i + 1] += samples[index + clip.Channels - 1] * gain;
            }

            Ended |= ++position >= frames && !loop;
        }
    }
}
