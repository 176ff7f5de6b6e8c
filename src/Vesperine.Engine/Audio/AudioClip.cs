namespace Vesperine.Engine;

/// <summary>
/// A sound at <see cref="SampleRate"/>, mono or interleaved stereo. Its samples are made on another thread, when it is
/// prepared or first played on a real device; a voice waits for them.
/// </summary>
public sealed class AudioClip(string name, float seconds, Func<float[]> render, int channels = 1)
{
    public const int SampleRate = 44100;

    private const int LongClipSamples = 1 << 20;

    private readonly Lazy<Task<short[]>> samples = new(() => Work.Start(() => Make(render)));

    public string Name => name;
    public float Seconds => seconds;
    public int Channels => channels;

    /// <summary>Blocks until the samples are made.</summary>
    public float[] Samples => Array.ConvertAll(samples.Value.Result, sample => sample / (float)short.MaxValue);

    internal short[]? SamplesIfReady => samples.Value is { IsCompletedSuccessfully: true } task ? task.Result : null;

    /// <summary>Starts making the samples, unless no device will ever play them.</summary>
    public void Prepare()
    {
        if (Stage.Current.Mixer.HasDevice)
        {
            _ = samples.Value;
        }
    }

    private static short[] Make(Func<float[]> render)
    {
        var packed = RenderPacked(render);
        if (packed.Length > LongClipSamples)
        {
            // Making a piece of music leaves some hundred megabytes behind, which the collector would sit on for long.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        return packed;
    }

    private static short[] RenderPacked(Func<float[]> render) =>
        Array.ConvertAll(render(), static sample => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
}
