namespace Vesperine.Framework;

/// <summary>
/// A stereo recording that notes are mixed into. What rings past the end of a looping track is heard at its start, so the loop
/// has no seam; any other track fades out at its end.
/// </summary>
public sealed class Track(double seconds, bool loops = false)
{
    public const int SampleRate = AudioClip.SampleRate;
    public const int Channels = 2;

    /// <summary>Leaves room for an effect and the music to sound together.</summary>
    public const float MaxPeak = 0.6f;

    private const double LoudnessWindowSeconds = 0.1;

    // Prime lengths keep the echoes of the reverb from piling up on each other.
    private static readonly int[] echoFrames = [1009, 1213, 1427, 1621, 1873, 2131];
    private static readonly int[] diffusionFrames = [211, 373, 547];

    private readonly float[][] channels = [new float[Frames(seconds)], new float[Frames(seconds)]];
    private readonly Dictionary<(Instrument, double, double), float[]> renderedNotes = [];

    private int length => channels[0].Length;

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Mixes in mono samples; <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    public Track Add(float[] samples, double at = 0, double gain = 1, double pan = 0)
    {
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        var start = Frames(at);
        var count = loops ? samples.Length : Math.Min(samples.Length, length - start);
        for (var i = 0; i < count; i++)
        {
            var frame = (start + i) % length;
            channels[0][frame] += (float)(samples[i] * gain * left);
            channels[1][frame] += (float)(samples[i] * gain * right);
        }

        return this;
    }

    /// <summary>Plays a line written for <see cref="Score"/>, one beat lasting <paramref name="beat"/> seconds.</summary>
    public Track Play(Instrument instrument, string notes, double beat = 0.1, double at = 0, double gain = 1, double pan = 0)
    {
        foreach (var (pitches, beats) in Score.Read(notes))
        {
            foreach (var pitch in pitches)
            {
                var note = (instrument, pitch, beats * beat);
                if (!renderedNotes.TryGetValue(note, out var samples))
                {
                    renderedNotes[note] = samples = instrument(pitch, beats * beat);
                }

                Add(samples, at, gain, pan);
            }

            at += beats * beat;
        }

        return this;
    }

    /// <summary>Adds a room and scales the loudest tenth of a second to the given level. Returns interleaved samples.</summary>
    public float[] Master(double loudness, float reverb)
    {
        for (var channel = 0; channel < Channels; channel++)
        {
            AddReverb(channels[channel], reverb, spread: channel * 38);
        }

        var fadeFrames = loops ? 0 : length / 4;
        var samples = new float[length * Channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var framesLeft = length - 1 - i / Channels;
            samples[i] = channels[i % Channels][i / Channels] * (framesLeft < fadeFrames ? (float)framesLeft / fadeFrames : 1);
        }

        var gain = (float)Math.Min(loudness / Loudness(samples), MaxPeak / samples.Max(Math.Abs));
        foreach (ref var sample in samples.AsSpan())
        {
            sample *= gain;
        }

        return samples;
    }

    /// <summary>The root mean square of the loudest tenth of a second.</summary>
    public static double Loudness(ReadOnlySpan<float> samples)
    {
        var window = Frames(LoudnessWindowSeconds) * Channels;
        double energy = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var leaving = i >= window ? samples[i - window] : 0;
            energy += samples[i] * samples[i] - leaving * leaving;
            loudest = Math.Max(loudest, energy);
        }

        return Math.Sqrt(loudest / window);
    }

    private void AddReverb(float[] samples, float amount, int spread)
    {
        const float feedback = 0.8f, brightness = 0.45f, diffusion = 0.6f;

        // A loop's room is already ringing with the loop's end when its first frame sounds.
        var leadIn = loops ? Frames(3) : 0;
        var firstFrame = length - leadIn % length;
        var wet = new float[leadIn + length];
        foreach (var frames in echoFrames)
        {
            var line = new float[frames + spread];
            var dulled = 0f;
            for (int i = 0, slot = 0; i < wet.Length; i++, slot = (slot + 1) % line.Length)
            {
                wet[i] += line[slot] / echoFrames.Length;
                dulled += brightness * (line[slot] - dulled);
                line[slot] = samples[(firstFrame + i) % length] + dulled * feedback;
            }
        }

        foreach (var frames in diffusionFrames)
        {
            var line = new float[frames + spread];
            for (int i = 0, slot = 0; i < wet.Length; i++, slot = (slot + 1) % line.Length)
            {
                var delayed = line[slot];
                line[slot] = wet[i] + delayed * diffusion;
                wet[i] = delayed - line[slot] * diffusion;
            }
        }

        for (var i = 0; i < length; i++)
        {
            samples[i] += wet[leadIn + i] * amount;
        }
    }
}
