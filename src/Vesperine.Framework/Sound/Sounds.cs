/*
 * Gives the game one shared object for sound, reached through static methods. Effects go by name
 * to a clip made by EffectRecipes and play on one audio source; music goes to one of two
 * MusicPlayers, which run their own fades. The instance is created on first use, and again if it
 * has been destroyed. Two fields steer the music, the chosen theme and whether music is enabled,
 * so a theme chosen while music is off is remembered and starts once it is enabled.
 */
namespace Vesperine.Framework;

/// <summary>All sound of the game: the effects by name, and the two music themes.</summary>
[UsePrefab("Sounds")]
public sealed class Sounds : Component
{
    private const float musicFadeDuration = 1;
    private const float musicVolume = 0.5f;

    private static Sounds? instance0;

    /// <summary>
    /// Makes a clip for each enum value up front. EffectRecipes.Clip looks up the recipe at once,
    /// so a SoundEffect value without a recipe throws here, while Sounds is being constructed, and
    /// not when the effect is first played.
    /// </summary>
    private readonly Dictionary<SoundEffect, AudioClip> clips =
        Enum.GetValues<SoundEffect>().ToDictionary(e => e, EffectRecipes.Clip);
    private AudioSource soundSource = null!;
    private MusicPlayer levelThemePlayer = null!, mainThemePlayer = null!;
    private MusicTheme musicTheme;
    /// <summary>
    /// Starts as false, with the theme at none, so no music plays until both EnableMusic(true) and
    /// SwitchMusic have been called, in either order.
    /// </summary>
    private bool musicEnabled;

    public enum MusicTheme
    {
        none,
        mainTheme,
        levelTheme,
    }

    public static Sounds instance => instance0 is { IsDestroyed: false } ? instance0 : instance0 = Prefabs.Create<Sounds>();

    public static bool IsMusicEnabled => instance.musicEnabled;

    /// <summary>
    /// Mutes the effects' source alone; the themes have sources of their own and follow
    /// EnableMusic.
    /// </summary>
    public static void EnableSounds(bool enable) => instance.soundSource.Mute = !enable;

    public static void EnableMusic(bool enable)
    {
        // Without this check, enabling music twice would restart the theme from its intro.
        if (enable == instance.musicEnabled)
        {
            return;
        }

        instance.musicEnabled = enable;
        if (enable)
        {
            instance.PlayMusic();
        }
        else
        {
            instance.StopMusic();
        }
    }

    /// <summary>Cross-fades to a theme. The theme that is already playing starts again from its intro.</summary>
    public static void SwitchMusic(MusicTheme musicTheme)
    {
        if (musicTheme != instance.musicTheme)
        {
            // Must run before the field changes, since StopMusic fades out whichever theme the
            // field names.
            instance.StopMusic();
        }

        instance.musicTheme = musicTheme;
        if (instance.musicEnabled)
        {
            instance.PlayMusic();
        }
    }

    public static void PlaySound(AudioClip clip, float volumeScale = 1) => instance.soundSource.PlayOneShot(clip, volumeScale);

    public static void StopSound() => instance.soundSource.Stop();

    /// <summary>Ticks until <see cref="StopSound"/>.</summary>
    public static void PlayGameRoundScoreChanges()
    {
        // The ticking sets the clip and loop of the source itself, while PlaySound hands its clip
        // to PlayOneShot. Both share this source, so muting and StopSound reach the ticking as
        // well.
        var source = instance.soundSource;
        source.Clip = instance.clips[SoundEffect.gameRoundScoreChanges];
        source.Loop = true;
        source.Play();
    }

    public static void PlayButtonClick(bool interactable = true) =>
        Play(interactable ? SoundEffect.buttonClick : SoundEffect.buttonClickDisabled);

    public static void PlaySpin(float volume) => Play(SoundEffect.wheelOfFortuneSpin, volume);

    public static void PlayAvatarMoving() => Play(SoundEffect.avatarMoving);

    public static void PlayBankOpened() => Play(SoundEffect.bankOpened);

    public static void PlayCoinsBuy() => Play(SoundEffect.coinsBuy);

    public static void PlayCollectionsNewItem() => Play(SoundEffect.collectionsNewItem);

    public static void PlayFireworks() => Play(SoundEffect.fireworks);

    public static void PlayGameDiffFail() => Play(SoundEffect.gameDiffFail);

    public static void PlayGameDiffFound() => Play(SoundEffect.gameDiffFound);

    public static void PlayGameEnemyFoundDiff() => Play(SoundEffect.gameEnemyFoundDiff);

    public static void PlayGameHint() => Play(SoundEffect.gameHint);

    public static void PlayGameLevelFail() => Play(SoundEffect.gameLevelFail);

    public static void PlayGameLevelWin() => Play(SoundEffect.gameLevelWin);

    public static void PlayGameNextPicture() => Play(SoundEffect.gameNextPicture);

    public static void PlayGameReward() => Play(SoundEffect.gameReward);

    public static void PlayGameRoundFinished() => Play(SoundEffect.gameRoundFinished);

    public static void PlayGameRoundMoveEnemy() => Play(SoundEffect.gameRoundMoveEnemy);

    public static void PlayGameStarAdded() => Play(SoundEffect.gameStarAdded);

    public static void PlayStarChanges1() => Play(SoundEffect.gameStarsChanges1);

    public static void PlayStarChanges2() => Play(SoundEffect.gameStarsChanges2);

    public static void PlayStarChanges3() => Play(SoundEffect.gameStarsChanges3);

    public static void PlayGameStartCountdown() => Play(SoundEffect.gameStartCountdown);

    public static void PlayGameWarning() => Play(SoundEffect.gameWarning);

    public static void PlayTournamentPlayerKickOut() => Play(SoundEffect.tournamentPlayerKickOut);

    public static void PlayWindowClosed() => Play(SoundEffect.windowClosed);

    public static void PlayWindowOpened() => Play(SoundEffect.windowOpened);

    public static void PlayRank() => Play(SoundEffect.rank);

    /// <summary>
    /// Does not look at musicEnabled, so the static callers check or set it first. With the theme
    /// at none there is no player and nothing happens.
    /// </summary>
    public void PlayMusic() => GetMusicPlayer(musicTheme)?.FadeInAndPlay(musicVolume, musicFadeDuration);

    public void StopMusic() => GetMusicPlayer(musicTheme)?.FadeOut(musicFadeDuration);

    public MusicPlayer? GetMusicPlayer(MusicTheme musicTheme) => musicTheme switch
    {
        MusicTheme.mainTheme => mainThemePlayer,
        MusicTheme.levelTheme => levelThemePlayer,
        _ => null,
    };

    protected override Node Build() =>
        new("",
            soundSource = Make<AudioSource>(),
            mainThemePlayer = Make(new MusicPlayer(ThemeRecipes.MainTheme())),
            levelThemePlayer = Make(new MusicPlayer(ThemeRecipes.LevelTheme())))
        {
            KeptAcrossScenes = true,
        };

    protected override void OnCreate()
    {
        foreach (var clip in clips.Values)
        {
            clip.Prepare();
        }
    }

    /// <summary>
    /// The recipe has already set how loud the clip is; volumeScale is applied on top of that.
    /// </summary>
    private static void Play(SoundEffect effect, float volumeScale = 1) => PlaySound(instance.clips[effect], volumeScale);
}
