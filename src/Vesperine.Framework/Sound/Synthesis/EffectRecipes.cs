/*
 * Turns each SoundEffect into an AudioClip that is synthesised from a recipe. RecipeOf gives a
 * length in seconds, a target loudness and a function that mixes glides, noise and notes into a
 * Track; Clip wraps these in a render callback, which creates a fresh Track, composes into it and
 * masters it with reverb. Star, Coins and Fireworks hold patterns that are shared or need a loop.
 * Since Track.Master rescales the finished mix, gains inside a recipe set only the balance between
 * its layers.
 */
using static Vesperine.Framework.Instruments;

namespace Vesperine.Framework;

/// <summary>
/// How each effect is made. They keep to the notes of C major, so they sit well on both themes and on each other.
/// </summary>
public static class EffectRecipes
{
    // What the player hears all the time is quiet; what rewards them stands out.
    private const double Background = 0.06;
    /// <summary>
    /// The target for the root mean square of the loudest tenth of a second. Track.Master scales
    /// the mix to it, unless the peak limit of 0.6 holds the mix lower.
    /// </summary>
    private const double Feedback = 0.11;
    private const double Celebration = 0.15;

    /// <summary>
    /// The recipe is looked up here, so an effect without one throws at once; the samples are made
    /// only when Render is called.
    /// </summary>
    public static AudioClip Clip(SoundEffect effect)
    {
        var (seconds, loudness, compose, loops) = RecipeOf(effect);
        return new AudioClip(effect.ToString(), (float)seconds, Render, Track.Channels);

        // The exact comparison of doubles works because the recipe passes the constant through
        // unchanged. Background effects get a third of the reverb of the others.
        float[] Render() => compose(new Track(seconds, loops)).Master(loudness, reverb: loudness == Background ? 0.1f : 0.3f);
    }

    /// <summary>
    /// Beats and start times are in seconds, and a note's length multiplies the beat: in
    /// gameWarning a beat of 0.15 puts the second chord at 0.15 + 0.4 * 0.15 = 0.21. A track that
    /// does not loop drops what runs past its length and fades over its last quarter, so the length
    /// must leave room for the last note. gameRoundScoreChanges loops: its 8 notes of 0.06 fill
    /// exactly 0.48 seconds, and changing one without the other would make the ticking uneven at
    /// the seam.
    /// </summary>
    private static Recipe RecipeOf(SoundEffect effect) => effect switch
    {
        SoundEffect.buttonClick => new(0.15, Background, track => track
            .Add(Glide(480, 760, 0.06))
            .Play(Woodblock, "C6", gain: 0.35)),
        SoundEffect.buttonClickDisabled => new(0.2, Background, track => track.Play(Woodblock, "G3 G3", beat: 0.06)),
        SoundEffect.windowOpened => new(0.5, Background, track => track
            .Add(Noise(500, 2000, 0.22), gain: 1.2)
            .Play(Marimba, "G4 C5", beat: 0.07, at: 0.05, gain: 0.6)),
        SoundEffect.windowClosed => new(0.45, Background, track => track
            .Add(Noise(1700, 400, 0.22, peakAt: 0.25), gain: 1.2)
            .Play(Marimba, "A4 E4", beat: 0.07, gain: 0.5)),
        SoundEffect.avatarMoving => new(0.6, Background, track => track
            .Add(Noise(400, 1500, 0.45), gain: 1.5)
            .Play(Marimba, "C4 E4 G4 A4", beat: 0.08, gain: 0.4)),
        SoundEffect.gameNextPicture => new(0.8, Background, track => track
            .Add(Noise(900, 2800, 0.25), pan: 0.4)
            .Add(Noise(2400, 700, 0.25), at: 0.16, pan: -0.4)
            .Play(Harp, "D5 G5", at: 0.15, gain: 0.3)),
        SoundEffect.gameRoundMoveEnemy => new(0.3, Background, track => track
            .Add(Glide(420, 300, 0.16))
            .Add(Noise(900, 600, 0.16))),
        SoundEffect.gameRoundMovePlayer => new(0.3, Background, track => track
            .Add(Glide(390, 660, 0.16))
            .Add(Noise(700, 1400, 0.16))),
        SoundEffect.gameEnemyFoundDiff => new(0.45, Background, track => track.Play(Marimba, "D4 A4", beat: 0.06, pan: -0.3)),
        SoundEffect.gameEnemyFoundItem => new(0.6, Background, track => track.Play(Marimba, "D4 A4 D5", beat: 0.06, pan: -0.3)),
        SoundEffect.gameRoundScoreChanges => new(0.48, Background, loops: true, compose: track => track
            .Play(Woodblock, "C6 D6 E6 D6 C6 D6 E6 G6", beat: 0.06)),
        SoundEffect.wheelOfFortuneSpin => new(0.1, Background, track => track
            .Play(Woodblock, "A5")
            .Add(Noise(2500, 1800, 0.02), gain: 0.5)),

        SoundEffect.gameDiffFound => new(1, Feedback, track => track
            .Add(Glide(520, 1040, 0.05), gain: 0.5)
            .Play(Celesta, "G5 C6 E6", beat: 0.06)),
        SoundEffect.gameDiffFail => new(0.55, Feedback, track => track
            .Add(Glide(220, 130, 0.2), gain: 0.6)
            .Play(Marimba, "F4 B3", beat: 0.11)),
        SoundEffect.gameHint => new(1.4, Feedback, track => track
            .Play(Harp, "D5 E5 G5 A5 C6 D6 E6", beat: 0.045, gain: 0.6, pan: -0.3)
            .Play(Celesta, "A6", at: 0.34, gain: 0.7, pan: 0.3)),
        SoundEffect.gameWarning => new(1.1, Feedback, track => track.Play(Horn, "E4+G4 -:0.4 D4+F4:2.5", beat: 0.15)),
        SoundEffect.gameStartCountdown => new(0.6, Feedback, track => track
            .Play(Marimba, "G5+G4")
            .Play(Woodblock, "D6", gain: 0.4)),
        SoundEffect.bankOpened => new(1.2, Feedback, track => track
            .Play(Celesta, "E6 C6 E6 C6", beat: 0.11)
            .Play(Coin, "G6 A6", beat: 0.05, at: 0.4, gain: 0.4)),
        SoundEffect.gameStarAdded => new(0.9, Feedback, track => track
            .Add(Glide(600, 1500, 0.12))
            .Play(Celesta, "D6+A6", at: 0.08)),
        SoundEffect.gameStarsChanges1 => Star("G5 C6"),
        SoundEffect.gameStarsChanges2 => Star("C6 E6"),
        SoundEffect.gameStarsChanges3 => Star("E6 G6 C7"),
        SoundEffect.tournamentPlayerKickOut => new(0.8, Feedback, track => track
            .Add(Glide(780, 200, 0.45))
            .Play(Marimba, "C3+G3", at: 0.36)),
        SoundEffect.gameLevelResults => new(1.6, Feedback, track => track.Play(Harp, "F4 A4 C5 E5 G5:2 C4+G4+E5", beat: 0.08)),
        SoundEffect.gameLevelFail => new(2.4, Feedback, track => track
            .Play(Flute, "E5 D5 C5 B4 A4:4", beat: 0.22)
            .Play(Harp, "F3+C4:2 E3+B3:2 A2+E3+C4", beat: 0.22, gain: 0.45)),

        SoundEffect.gameReward => new(1.3, Celebration, track =>
            Coins(track.Play(Harp, "C5 G5", beat: 0.06), count: 8)),
        SoundEffect.coinsBuy => new(1.9, Celebration, track =>
            Coins(track.Play(Celesta, "C5 E5 G5 C6+E5+C4", beat: 0.08), count: 18)),
        SoundEffect.collectionsNewItem => new(1.7, Celebration, track => track
            .Play(Celesta, "F5 A5 C6 E6:2 D6 G6", beat: 0.075)
            .Play(Harp, "F4+C5:5 G4+D5", beat: 0.075, gain: 0.5)),
        SoundEffect.gameRoundFinished => new(1.6, Celebration, track => track
            .Play(Marimba, "G4+E5 A4+F5 B4+D5:2 C5+G5", beat: 0.11)
            .Play(Harp, "C3+G3+E4", at: 0.44, gain: 0.6)),
        SoundEffect.gameLevelWin => new(2.8, Celebration, track => track
            .Play(Horn, "E4+C5 G4+E5 C5+G5:2 C5+A5:2 B4+G5 D5+B5 E5+C6:7", beat: 0.12, gain: 0.6)
            .Play(Bass, "C3:4 F2:2 G2:2 C3", beat: 0.12, gain: 0.7)
            .Play(Celesta, "C6 E6 G6 C7 G6 C7", beat: 0.07, at: 1, gain: 0.3, pan: 0.4)),
        SoundEffect.rank => new(2.2, Celebration, track => track
            .Play(Horn, "G4 C5 D5:2 C5+E5 D5+F5 C5+E5+G5:6", beat: 0.11, gain: 0.6)
            .Play(Harp, "C4 E4 G4 C5 E5 G5 C6", beat: 0.04, at: 0.62, gain: 0.4, pan: -0.3)),
        SoundEffect.fireworks => new(2.6, Celebration, Fireworks),
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, null),
    };

    /// <summary>
    /// The second and third star effects begin on the note the one before ended on, C6 and then E6,
    /// so played in order they climb.
    /// </summary>
    private static Recipe Star(string notes) =>
        new(1, Feedback, track => track.Add(Glide(300, 600, 0.06), gain: 0.8).Play(Celesta, notes, beat: 0.05));

    /// <summary>Adds coins that tumble from side to side and grow quieter.</summary>
    private static Track Coins(Track track, int count)
    {
        string[] notes = ["E6", "A6", "G6", "C7", "D6", "G6", "A6"];
        for (var i = 0; i < count; i++)
        {
            // Adds 0, 0.012 or 0.024 seconds in turn, so the gaps between coins run 0.077, 0.077,
            // 0.041 and do not sound mechanical.
            var unevenness = i % 3 * 0.012;
            // Falls from 0.8 towards 0.25: the last of 8 coins gets 0.8 - 0.55 * 7 / 8, about
            // 0.32. The product is a double, so the division by count keeps its fraction.
            var gain = 0.8 - 0.55 * i / count;
            track.Play(Coin, notes[i % notes.Length], at: 0.05 + i * 0.065 + unevenness, gain: gain, pan: i % 2 - 0.5);
        }

        return track;
    }

    private static Track Fireworks(Track track)
    {
        (double at, double pan, string sparks)[] rockets =
            [(0, -0.5, "C7 G6 E6 C6"), (0.45, 0.5, "D7 A6 G6 D6"), (0.95, 0, "E7 C7 G6 E6 C6")];
        foreach (var (at, pan, sparks) in rockets)
        {
            // The rising glide lasts 0.32 seconds and so slightly overlaps the burst. The third
            // rocket bursts at 1.25 and its last spark starts at 1.61, before the track's closing
            // fade begins at 1.95 of 2.6 seconds.
            var burst = at + 0.3;
            track.Add(Glide(600, 1900, 0.32), at, gain: 0.15, pan)
                .Add(Glide(150, 55, 0.3), burst, gain: 0.9, pan)
                .Add(Noise(1800, 350, 0.6, peakAt: 0.02), burst, gain: 1.6, pan)
                .Play(Celesta, sparks, beat: 0.07, burst + 0.08, gain: 0.22, pan);
        }

        return track;
    }

    /// <summary>
    /// The track that compose returns is the one that gets mastered, so a recipe must hand back the
    /// track it was given.
    /// </summary>
    private sealed record Recipe(double seconds, double loudness, Func<Track, Track> compose, bool loops = false);
}
