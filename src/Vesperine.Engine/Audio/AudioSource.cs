namespace Vesperine.Engine;

/// <summary>Plays one clip of its own and any number of overlapping one-shots, under one volume.</summary>
public sealed class AudioSource : Component
{
    private Voice? ownVoice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>Whether <see cref="Clip"/> is playing or waiting for its delayed start.</summary>
    public bool IsPlaying => ownVoice is { Ended: false };

    private static AudioMixer Mixer => Stage.Current.Mixer;

    /// <summary>Plays <see cref="Clip"/> from its beginning, after a delay in seconds.</summary>
    public void Play(float delay = 0)
    {
        ownVoice?.End();
        ownVoice = Clip is null ? null : Mixer.Start(new Voice(this, Clip, 1, Loop, delay));
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => Mixer.Start(new Voice(this, clip, volumeScale, false, 0));

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop() => Mixer.Stop(this);

    protected override void OnDestroy() => Stop();
}
