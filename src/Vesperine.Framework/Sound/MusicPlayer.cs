/*
 * Plays a theme through two audio sources, intro and loop, that share one volume. FadeInAndPlay
 * silences both, starts them and hands over to the Fade routine; FadeOut runs the same routine
 * towards zero, where it stops both. Build creates the sources, so it must run before anything is
 * played.
 */
using System.Collections;

namespace Vesperine.Framework;

/// <summary>Plays one theme, an optional intro followed by a loop, and fades it in and out.</summary>
public sealed class MusicPlayer((AudioClip? intro, AudioClip loop) theme) : Component
{
    private const float FadeStepSeconds = 0.05f;

    private AudioSource? audioSourceStart;
    private AudioSource audioSourceLoop = null!;

    /// <summary>Set at start-up on web builds, whose audio cannot start a clip at an exact time.</summary>
    public static bool skipIntros { get; set; }

    public float volume => audioSourceLoop.Volume;

    public bool isPlaying => audioSourceLoop.IsPlaying;

    public void FadeInAndPlay(float volume, float fadeDuration)
    {
        SetVolume(0);
        audioSourceStart?.Play();
        // The loop is scheduled for the moment the intro ends; without an intro the delay is 0.
        audioSourceLoop.Play(delay: audioSourceStart?.Clip?.Seconds ?? 0);
        StartFade(volume, fadeDuration);
    }

    public void FadeOut(float duration) => StartFade(0, duration);

    public void SetVolume(float volume)
    {
        audioSourceLoop.Volume = Math.Clamp(volume, 0, 1);
        audioSourceStart?.Volume = audioSourceLoop.Volume;
    }

    public void Stop()
    {
        audioSourceStart?.Stop();
        audioSourceLoop.Stop();
    }

    protected override Node Build() =>
        new("",
            audioSourceStart = skipIntros ? null : Make(new AudioSource { Clip = theme.intro }),
            audioSourceLoop = Make(new AudioSource { Clip = theme.loop, Loop = true }));

    protected override void OnCreate()
    {
        theme.loop.Prepare();
        theme.intro?.Prepare();
    }

    private void StartFade(float target, float duration)
    {
        // Ends an earlier fade, which would otherwise keep setting the volume against the new one.
        StopRoutines();
        StartRoutine(Fade(target, duration));
    }

    private IEnumerator Fade(float target, float duration)
    {
        var (startVolume, startTime) = (volume, Time.Now);
        while (Time.Now < startTime + duration)
        {
            SetVolume(float.Lerp(startVolume, target, (Time.Now - startTime) / duration));
            yield return Wait.Seconds(FadeStepSeconds);
        }

        // The steps above stop short of the exact target. With a duration of 0 they are skipped
        // and this line makes the whole change.
        SetVolume(target);
        if (target == 0)
        {
            Stop();
        }
    }
}
