/*
 * Synthesises single sounds as mono samples, which Track then pans and mixes. Struck voices pass a
 * decay time and pairs of frequency ratio and gain to Strike; blown voices pass envelope times and
 * harmonic gains to Blow; both finish in Shape, which brings the first and last samples to zero.
 * Glide and Noise shape their own envelopes and are also mixed into effects directly. Ramp is the
 * smooth curve used in all these envelopes.
 */
namespace Vesperine.Framework;

/// <summary>Renders one note as mono samples that start and end in silence.</summary>
public delegate float[] Instrument(double pitch, double seconds);

/// <summary>The voices of the game: struck ones made of decaying partials, blown ones, and shaped noise.</summary>
public static class Instruments
{
    private const double Rate = Track.SampleRate;
    private const double HighestPartial = 11_000;

    /// <summary>
    /// Struck voices ignore the length the score asks for: Strike renders six decay times, here 6 *
    /// 0.16 = 0.96 seconds, whatever the note's beats.
    /// </summary>
    public static float[] Marimba(double pitch, double seconds) => Strike(pitch, 0.16, (1, 1), (3.97, 0.22), (9.2, 0.04));

    public static float[] Celesta(double pitch, double seconds) => Strike(pitch, 0.42, (1, 1), (2, 0.2), (3, 0.05), (5.04, 0.06));

    public static float[] Harp(double pitch, double seconds) =>
        Strike(pitch, 0.45, (1, 1), (2, 0.42), (3, 0.2), (4, 0.09), (5, 0.05), (6, 0.02));

    public static float[] Bass(double pitch, double seconds) => Strike(pitch, 0.55, (1, 1), (2, 0.5), (3, 0.18), (4, 0.06));

    public static float[] Coin(double pitch, double seconds) => Strike(pitch, 0.09, (1, 1), (1.5, 0.3), (2.76, 0.25));

    public static float[] Woodblock(double pitch, double seconds) => Strike(pitch, 0.016, (1, 1), (1.58, 0.4), (2.6, 0.2));

    public static float[] Flute(double pitch, double seconds) =>
        Blow(pitch, seconds, attack: 0.06, release: 0.14, vibrato: 0.004, 1, 0.22, 0.08, 0.02);

    public static float[] Horn(double pitch, double seconds) =>
        Blow(pitch, seconds, attack: 0.03, release: 0.12, vibrato: 0.002, 0.8, 0.5, 0.28, 0.12, 0.05);

    public static float[] Strings(double pitch, double seconds) =>
        Blow(pitch, seconds, attack: 0.5, release: 0.7, vibrato: 0.003, 1, 0.3, 0.14, 0.05);

    /// <summary>
    /// Here pitch is the frequency the noise band stays at, and the length is fixed at 0.08
    /// seconds.
    /// </summary>
    public static float[] Shaker(double pitch, double seconds) => Noise(pitch, pitch, 0.08, peakAt: 0.2);

    /// <summary>A pure tone that slides and dies away, like a bubble or a drop.</summary>
    public static float[] Glide(double from, double to, double seconds)
    {
        var samples = new float[Track.Frames(seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = (double)i / samples.Length;
            // Phase is summed step by step so that the changing frequency causes no jumps. The
            // slide is geometric: halfway from 480 to 760 hertz it is at about 604. Both
            // frequencies must be above zero.
            phase += Math.Tau * from * Math.Pow(to / from, progress) / Rate;
            samples[i] = (float)(Math.Sin(phase) * Ramp(i / Rate, 0.004) * Math.Pow(1 - progress, 2));
        }

        return samples;
    }

    /// <summary>A band of noise that moves between two frequencies and is loudest at the given fraction of its length.</summary>
    public static float[] Noise(double from, double to, double seconds, double peakAt = 0.4)
    {
        const double damping = 0.6;
        var samples = new float[Track.Frames(seconds)];
        var source = new HashRandom((uint)(from + to));
        double low = 0, band = 0, smooth = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = (double)i / samples.Length;
            var tuning = 2 * Math.Sin(Math.PI * from * Math.Pow(to / from, progress) / Rate);
            // A state-variable filter: low is updated first because band subtracts the new low.
            // The smoothing after it dulls the highs further, with its factor capped at 1 so that
            // it cannot overshoot.
            low += tuning * band;
            band += tuning * (source.NextDouble() * 2 - 1 - low - damping * band);
            smooth += Math.Min(1, 2 * tuning) * (band - smooth);
            // Both ramps are 1 at peakAt, where the envelope is highest. peakAt must be above 0,
            // or the first sample would divide 0 by 0.
            samples[i] = (float)(smooth * Ramp(progress, peakAt) * Math.Pow(Ramp(1 - progress, 1 - peakAt), 2));
        }

        return samples;
    }

    /// <summary>
    /// Sums damped sines. The higher a partial, the sooner it dies, which is what makes wood and strings mellow.
    /// </summary>
    private static float[] Strike(double pitch, double decaySeconds, params ReadOnlySpan<(double ratio, double gain)> partials)
    {
        var samples = new float[Track.Frames(decaySeconds * 6)];
        foreach (var (ratio, gain) in partials)
        {
            if (pitch * ratio > HighestPartial)
            {
                continue;
            }

            // A damped sine obeys a two-term recurrence, which spares a sine and an exponential for each sample.
            var damping = Math.Exp(-Math.Pow(ratio, 0.7) / (decaySeconds * Rate));
            var step = Math.Tau * pitch * ratio / Rate;
            var feedback = 2 * damping * Math.Cos(step);
            // The recurrence starts from the first two samples of the damped sine, 0 and one step
            // on. The power of 0.7 in damping makes a partial at ratio 4 fade about 2.6 times as
            // fast as one at ratio 1.
            var (current, next) = (0.0, gain * damping * Math.Sin(step));
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] += (float)current;
                (current, next) = (next, feedback * next - damping * damping * current);
            }
        }

        return Shape(samples, attack: 0.003, release: decaySeconds);
    }

    private static float[] Blow(
        double pitch, double seconds, double attack, double release, double vibrato, params ReadOnlySpan<double> harmonics)
    {
        const double vibratoHertz = 5, vibratoOnsetSeconds = 0.5;
        // Half the release falls after the written length, so neighbouring notes overlap: a flute
        // note starts to fade 0.07 seconds before its end and is silent 0.07 seconds after it.
        var samples = new float[Track.Frames(seconds + release / 2)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            var bend = vibrato * Ramp(time, vibratoOnsetSeconds) * Math.Sin(Math.Tau * vibratoHertz * time);
            phase += Math.Tau * pitch * (1 + bend) / Rate;
            var (sine, cosine) = Math.SinCos(phase);
            double sum = 0, below = 0;
            // Each harmonic comes from the two before it, sin((n+1)x) = 2 cos x sin nx -
            // sin((n-1)x), so one SinCos per sample serves them all. Gains are listed from the
            // fundamental up.
            foreach (var gain in harmonics)
            {
                sum += gain * sine;
                (below, sine) = (sine, 2 * cosine * sine - below);
            }

            samples[i] = (float)(sum * (0.6 + 0.2 / (1 + 2 * time)));
        }

        return Shape(samples, attack, release);
    }

    private static float[] Shape(float[] samples, double attack, double release)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= (float)(Ramp(i / Rate, attack) * Ramp((samples.Length - 1 - i) / Rate, release));
        }

        return samples;
    }

    /// <summary>Rises smoothly from 0 to 1 over the given length.</summary>
    private static double Ramp(double position, double length)
    {
        // There is no guard below 0, so positions must not be negative. Halfway gives 0.25 * 2 =
        // 0.5.
        var x = position / length;
        return x >= 1 ? 1 : x * x * (3 - 2 * x);
    }
}
