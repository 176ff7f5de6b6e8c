namespace Vesperine.Engine;

/// <summary>Sums the playing voices for an audio device. Without a device they run their course in silence.</summary>
public sealed class AudioMixer
{
    private const float Knee = 0.8f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Raised on the main thread for each clip that starts unmuted.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Set by a host that calls <see cref="Mix"/>.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Fills a block of interleaved stereo samples. Called on the device's thread.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                voice.MixInto(stereo);
            }

            voices.RemoveAll(static voice => voice.Ended);
        }

        // A pile of sounds bends towards full scale instead of clipping.
        foreach (ref var sample in stereo)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
            }
        }
    }

    internal Voice Start(Voice voice)
    {
        lock (gate)
        {
            voices.Add(voice);
        }

        if (!voice.Source.Mute)
        {
            Started?.Invoke(voice.Clip);
        }

        return voice;
    }

    internal void Stop(AudioSource source)
    {
        lock (gate)
        {
            voices.FindAll(voice => voice.Source == source).ForEach(voice => voice.End());
        }
    }

    internal void AdvanceWithoutDevice(float seconds)
    {
        if (HasDevice)
        {
            return;
        }

        foreach (var voice in voices)
        {
            voice.Skip(seconds);
        }

        voices.RemoveAll(static voice => voice.Ended);
    }
}
