namespace Vesperine.Engine;

/// <summary>
/// A sound at <see cref="SampleRate"/>, mono or interleaved stereo. Its samples are made on another thread, when it is
/// prepared or first played on a real device; a voice waits for them.
/// </summary>
public sealed class AudioClip(string name, float seconds, Func<float[]> render, int channels = 1)
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> samples = new(() => Task.Run(render));

    public string Name => name;
    public float Seconds => seconds;
    public int Channels => channels;

    /// <summary>Blocks until the samples are made.</summary>
    public float[] Samples => samples.Value.Result;

    internal float[]? SamplesIfReady => samples.Value is { IsCompletedSuccessfully: true } task ? task.Result : null;

    /// <summary>Starts making the samples, unless no device will ever play them.</summary>
    public void Prepare()
    {
        if (Stage.Current.Mixer.HasDevice)
        {
            _ = samples.Value;
        }
    }
}
