/*
 * Builds the samples of a sound effect from short recipes. Render asks Compose for a loudness and
 * a Track, then masters the track with that loudness and an amount of reverb. Compose picks the
 * recipe by effect and lays notes, glides and noise on a new Track; Star, Coins and Fireworks
 * build the parts that are shared or computed in a loop. Nothing is kept between calls, so each
 * Render composes afresh.
 */
using static Vesperine.Framework.Instruments;

namespace Vesperine.Framework;

/// <summary>How each effect is made. They keep to the notes of C major, so they sit well on both themes and on each other.</summary>
public static class EffectRecipes
{
    // What the player hears all the time is quiet; what rewards them stands out.
    private const double Background = 0.06;
    private const double Feedback = 0.11;
    private const double Celebration = 0.15;

    /// <summary>The effect as interleaved stereo samples.</summary>
    public static float[] Render(SoundEffect effect)
    {
        var (loudness, track) = Compose(effect);
        // Loudness also marks the group: background effects get a reverb of 0.1, the others 0.3.
        // The exact comparison works because the recipes return the constant itself; a recipe with
        // a loudness of its own would get the fuller reverb.
        return track.Master(loudness, reverb: loudness == Background ? 0.1f : 0.3f);
    }

    /// <summary>
    /// An effect without an arm here throws, so a new SoundEffect needs its recipe. In the looping
    /// gameRoundScoreChanges, eight notes at a beat of 0.06 make 0.48, the number given to its
    /// Track; change the notes, the beat or that number together, or the loop falls out of step.
    /// </summary>
    private static (double loudness, Track track) Compose(SoundEffect effect) => effect switch
    {
        SoundEffect.buttonClick => (Background, new Track(0.15).Add(Glide(480, 760, 0.06)).Play(Woodblock, "C6", gain: 0.35)),
        SoundEffect.buttonClickDisabled => (Background, new Track(0.2).Play(Woodblock, "G3 G3", beat: 0.06)),
        SoundEffect.windowOpened => (Background, new Track(0.5)
            .Add(Noise(500, 2000, 0.22), gain: 1.2)
            .Play(Marimba, "G4 C5", beat: 0.07, at: 0.05, gain: 0.6)),
        SoundEffect.windowClosed => (Background, new Track(0.45)
            .Add(Noise(1700, 400, 0.22, peakAt: 0.25), gain: 1.2)
            .Play(Marimba, "A4 E4", beat: 0.07, gain: 0.5)),
        SoundEffect.avatarMoving => (Background, new Track(0.6)
            .Add(Noise(400, 1500, 0.45), gain: 1.5)
            .Play(Marimba, "C4 E4 G4 A4", beat: 0.08, gain: 0.4)),
        SoundEffect.gameNextPicture => (Background, new Track(0.8)
            .Add(Noise(900, 2800, 0.25), pan: 0.4)
            .Add(Noise(2400, 700, 0.25), at: 0.16, pan: -0.4)
            .Play(Harp, "D5 G5", at: 0.15, gain: 0.3)),
        SoundEffect.gameRoundMoveEnemy => (Background, new Track(0.3).Add(Glide(420, 300, 0.16)).Add(Noise(900, 600, 0.16))),
        SoundEffect.gameRoundMovePlayer => (Background, new Track(0.3).Add(Glide(390, 660, 0.16)).Add(Noise(700, 1400, 0.16))),
        SoundEffect.gameEnemyFoundDiff => (Background, new Track(0.45).Play(Marimba, "D4 A4", beat: 0.06, pan: -0.3)),
        SoundEffect.gameEnemyFoundItem => (Background, new Track(0.6).Play(Marimba, "D4 A4 D5", beat: 0.06, pan: -0.3)),
        SoundEffect.gameRoundScoreChanges => (Background, new Track(0.48, loops: true)
            .Play(Woodblock, "C6 D6 E6 D6 C6 D6 E6 G6", beat: 0.06)),
        SoundEffect.wheelOfFortuneSpin => (Background, new Track(0.1).Play(Woodblock, "A5").Add(Noise(2500, 1800, 0.02), gain: 0.5)),

        SoundEffect.gameDiffFound => (Feedback, new Track(1)
            .Add(Glide(520, 1040, 0.05), gain: 0.5)
            .Play(Celesta, "G5 C6 E6", beat: 0.06)),
        SoundEffect.gameDiffFail => (Feedback, new Track(0.55)
            .Add(Glide(220, 130, 0.2), gain: 0.6)
            .Play(Marimba, "F4 B3", beat: 0.11)),
        SoundEffect.gameHint => (Feedback, new Track(1.4)
            .Play(Harp, "D5 E5 G5 A5 C6 D6 E6", beat: 0.045, gain: 0.6, pan: -0.3)
            .Play(Celesta, "A6", at: 0.34, gain: 0.7, pan: 0.3)),
        SoundEffect.gameWarning => (Feedback, new Track(1.1).Play(Horn, "E4+G4 -:0.4 D4+F4:2.5", beat: 0.15)),
        SoundEffect.gameStartCountdown => (Feedback, new Track(0.6).Play(Marimba, "G5+G4").Play(Woodblock, "D6", gain: 0.4)),
        SoundEffect.bankOpened => (Feedback, new Track(1.2)
            .Play(Celesta, "E6 C6 E6 C6", beat: 0.11)
            .Play(Coin, "G6 A6", beat: 0.05, at: 0.4, gain: 0.4)),
        SoundEffect.gameStarAdded => (Feedback, new Track(0.9).Add(Glide(600, 1500, 0.12)).Play(Celesta, "D6+A6", at: 0.08)),
        SoundEffect.gameStarsChanges1 => (Feedback, Star("G5 C6")),
        SoundEffect.gameStarsChanges2 => (Feedback, Star("C6 E6")),
        SoundEffect.gameStarsChanges3 => (Feedback, Star("E6 G6 C7")),
        SoundEffect.tournamentPlayerKickOut => (Feedback, new Track(0.8)
            .Add(Glide(780, 200, 0.45))
            .Play(Marimba, "C3+G3", at: 0.36)),
        SoundEffect.gameLevelResults => (Feedback, new Track(1.6).Play(Harp, "F4 A4 C5 E5 G5:2 C4+G4+E5", beat: 0.08)),
        SoundEffect.gameLevelFail => (Feedback, new Track(2.4)
            .Play(Flute, "E5 D5 C5 B4 A4:4", beat: 0.22)
            .Play(Harp, "F3+C4:2 E3+B3:2 A2+E3+C4", beat: 0.22, gain: 0.45)),

        SoundEffect.gameReward => (Celebration, Coins(new Track(1.3).Play(Harp, "C5 G5", beat: 0.06), count: 8)),
        SoundEffect.coinsBuy => (Celebration, Coins(new Track(1.9).Play(Celesta, "C5 E5 G5 C6+E5+C4", beat: 0.08), count: 18)),
        SoundEffect.collectionsNewItem => (Celebration, new Track(1.7)
            .Play(Celesta, "F5 A5 C6 E6:2 D6 G6", beat: 0.075)
            .Play(Harp, "F4+C5:5 G4+D5", beat: 0.075, gain: 0.5)),
        SoundEffect.gameRoundFinished => (Celebration, new Track(1.6)
            .Play(Marimba, "G4+E5 A4+F5 B4+D5:2 C5+G5", beat: 0.11)
            .Play(Harp, "C3+G3+E4", at: 0.44, gain: 0.6)),
        SoundEffect.gameLevelWin => (Celebration, new Track(2.8)
            .Play(Horn, "E4+C5 G4+E5 C5+G5:2 C5+A5:2 B4+G5 D5+B5 E5+C6:7", beat: 0.12, gain: 0.6)
            .Play(Bass, "C3:4 F2:2 G2:2 C3", beat: 0.12, gain: 0.7)
            .Play(Celesta, "C6 E6 G6 C7 G6 C7", beat: 0.07, at: 1, gain: 0.3, pan: 0.4)),
        SoundEffect.rank => (Celebration, new Track(2.2)
            .Play(Horn, "G4 C5 D5:2 C5+E5 D5+F5 C5+E5+G5:6", beat: 0.11, gain: 0.6)
            .Play(Harp, "C4 E4 G4 C5 E5 G5 C6", beat: 0.04, at: 0.62, gain: 0.4, pan: -0.3)),
        SoundEffect.fireworks => (Celebration, Fireworks()),
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, null),
    };

    /// <summary>
    /// The three star effects differ only in their notes, and each begins on the note that ended
    /// the one before: G5 C6, then C6 E6, then E6 G6 C7.
    /// </summary>
    private static Track Star(string notes) => new Track(1).Add(Glide(300, 600, 0.06), gain: 0.8).Play(Celesta, notes, beat: 0.05);

    /// <summary>Adds coins that tumble from side to side and grow quieter.</summary>
    private static Track Coins(Track track, int count)
    {
        string[] notes = ["E6", "A6", "G6", "C7", "D6", "G6", "A6"];
        for (var i = 0; i < count; i++)
        {
            // Delays the coins by 0, 0.012 and 0.024 in turn, so that they do not fall in an even
            // beat: the first four start at 0.05, 0.127, 0.204 and 0.245.
            var unevenness = i % 3 * 0.012;
            // Falls in a straight line from 0.8 towards 0.25: the last of 8 coins gets about 0.32.
            // The product 0.55 * i comes first, so the division is not done in integers.
            var gain = 0.8 - 0.55 * i / count;
            // The notes start over after the seventh coin, and the pan alternates between -0.5 and
            // 0.5. Play's result is dropped, so this relies on Play adding to the track itself.
            track.Play(Coin, notes[i % notes.Length], at: 0.05 + i * 0.065 + unevenness, gain: gain, pan: i % 2 - 0.5);
        }

        return track;
    }

    private static Track Fireworks()
    {
        // Leaves room for the last rocket to die away: it bursts at 1.25, and its noise of 0.6
        // runs until 1.85.
        var track = new Track(2.6);
        (double at, double pan, string sparks)[] rockets =
            [(0, -0.5, "C7 G6 E6 C6"), (0.45, 0.5, "D7 A6 G6 D6"), (0.95, 0, "E7 C7 G6 E6 C6")];
        foreach (var (at, pan, sparks) in rockets)
        {
            // The burst comes just before the climb of 0.32 ends, so no gap is heard between them.
            // The second rocket leaves at 0.45, bursts at 0.75 and throws its first spark at 0.83.
            var burst = at + 0.3;
            // The layers of a rocket share one pan, so its climb, bang and sparks are heard from
            // the same place.
            track.Add(Glide(600, 1900, 0.32), at, gain: 0.15, pan)
                .Add(Glide(150, 55, 0.3), burst, gain: 0.9, pan)
                .Add(Noise(1800, 350, 0.6, peakAt: 0.02), burst, gain: 1.6, pan)
                .Play(Celesta, sparks, beat: 0.07, burst + 0.08, gain: 0.22, pan);
        }

        return track;
    }
}
