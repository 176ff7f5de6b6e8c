/*
 * Composes two looping themes and cuts an intro from the end of each. MainTheme and LevelTheme
 * hand Clips a line of chord names, a bar length and an arranging function; the number of chords
 * sets the length of the loop. Waltz and Stroll first lay an accompaniment under each chord, then
 * place the melodies by counting beats or bars from the start, so the chord line and the melody
 * strings must stay in step.
 */
using static Vesperine.Framework.Instruments;

namespace Vesperine.Framework;

/// <summary>The scores of the two music themes.</summary>
public static class ThemeRecipes
{
    private const double WaltzBeat = 0.58;
    private const double WaltzBar = 3 * WaltzBeat;
    private const double StrollBeat = 0.72;
    private const double StrollBar = 4 * StrollBeat;
    private const double Loudness = 0.15;

    /// <summary>
    /// Eight bars of three beats. Score skips the bar lines, so nothing checks the count; a beat
    /// too many here would shift everything that Waltz joins on after it.
    /// </summary>
    private const string WaltzQuestion =
        "A4 C5 F5 | E5:2 C5 | D5:1.5 C5:0.5 Bb4 | C5:3 | Bb4 D5 G5 | F5:2 D5 | F5 E5:0.5 D5:0.5 Bb4 | G4:2 - |";

    private const string WaltzAnswer =
        "A4 C5 F5 | E5:2 A5 | G5:1.5 F5:0.5 D5 | C5:2 A4 | Bb4 D5 F5 | E5:1.5 D5:0.5 E5 | F5:4 -:2 |";

    private const string WaltzBridge =
        "A5:1.5 G5:0.5 F5 | E5 C5 E5 | F5:1.5 E5:0.5 D5 | C5:2 A4 | Bb4 D5 G5 | A5:1.5 G5:0.5 F5 | D5 F5 A5 | G5:3 |";

    private const string WaltzSecondVoice = "F4:3 | A4:2 C5 | Bb4:3 | A4:2 F4 | G4:2 Bb4 | G4:2 Bb4 | A4:4 -:2 |";

    private const string StrollBells =
        "E5:1.5 A5:0.5 G5 E5 | C5:4 | E5:1.5 G5:0.5 E5 C5 | D5:4 |"
        + "E5:1.5 A5:0.5 C6 B5 | A5:2 F5 E5 | D5:1.5 E5:0.5 F5 A5 | G5:4 |";

    private const string StrollFlute =
        "A4:2 C5 A4 | B4:2 D5:2 | E5:1.5 D5:0.5 B4 G4 | A4:3 - | A4 C5 F5:2 | E5:1.5 D5:0.5 C5:2 | D5:2 A4 C5 | B4:3 - |";

    /// <summary>Each chord as its bass note and three upper notes, voiced so that neighbours move by small steps.</summary>
    private static readonly Dictionary<string, Chord> voicings = new()
    {
        ["C"] = new("C3", "G3", "C4", "E4"),
        ["Dm"] = new("D3", "A3", "D4", "F4"),
        ["Em"] = new("E2", "G3", "B3", "E4"),
        ["F"] = new("F2", "A3", "C4", "F4"),
        ["G"] = new("G2", "G3", "B3", "D4"),
        ["Gm"] = new("G2", "Bb3", "D4", "G4"),
        ["Am"] = new("A2", "A3", "C4", "E4"),
        ["Bb"] = new("Bb2", "Bb3", "D4", "F4"),
    };

    /// <summary>A garden waltz in F major for flute and harp; a celesta takes the bridge.</summary>
    public static (AudioClip intro, AudioClip loop) MainTheme() => Clips(
        "mainTheme",
        "F Am Bb F Gm Dm Bb C | F Am Bb F Gm C F F | Dm Am Bb F Gm F Bb C | F Am Bb F Gm C F F | Bb C",
        WaltzBar,
        introBars: 2,
        Waltz);

    /// <summary>An unhurried stroll in A minor over a marimba, sparse enough to search a picture by.</summary>
    public static (AudioClip intro, AudioClip loop) LevelTheme() =>
        Clips("levelTheme", "Am F C G Am F Dm G | F G Em Am F C Dm G | Am F C G", StrollBar, introBars: 1, Stroll);

    /// <summary>
    /// The intro is the loop's last bars, faded in: it leads into the loop as smoothly as the loop into itself.
    /// </summary>
    private static (AudioClip intro, AudioClip loop) Clips(
        string name, string chordNames, double bar, int introBars, Func<Track, Chord[], Track> arrange)
    {
        // A chord name missing from voicings throws here, when the theme is requested, not when it
        // is rendered.
        Chord[] chords =
            [.. chordNames.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Select(chord => voicings[chord])];
        // The waltz has 34 chords, so its loop lasts 34 * 1.74 = 59.16 seconds; the stroll has 20
        // and lasts 57.6.
        var seconds = chords.Length * bar;
        var loop = new AudioClip(name, (float)seconds, RenderLoop, Track.Channels);
        return (new AudioClip(name + "Intro", (float)(introBars * bar), RenderIntro, Track.Channels), loop);

        float[] RenderLoop() => arrange(new Track(seconds, loops: true), chords).Master(Loudness, reverb: 0.5f);

        float[] RenderIntro()
        {
            const int fadeSamples = 4096;
            // Reads the finished loop, so the intro is already mixed and mastered at the same
            // level. The range copies that part of the array, which keeps the fade below out of
            // the loop itself.
            var samples = loop.Samples[^(Track.Frames(introBars * bar) * Track.Channels)..];
            for (var i = 0; i < fadeSamples; i++)
            {
                samples[i] *= (float)i / fadeSamples;
            }

            return samples;
        }
    }

    private static Track Waltz(Track track, Chord[] chords)
    {
        const double bar = WaltzBar;
        foreach (var (index, (bass, low, middle, high)) in chords.Index())
        {
            var at = index * bar;
            // From the bridge on, bar 16 counted from 0, the harp runs through single notes in
            // half beats instead of striking chords on the second and third beats.
            var flowing = index >= 16;
            var harp = flowing
                ? $"- {low} {middle} {high} {middle} {low}"
                : $"-:2 {low}+{middle}+{high}:2 {middle}+{high}";
            track.Play(Bass, bass, at: at, gain: 0.42)
                .Play(Harp, harp, WaltzBeat / 2, at, gain: flowing ? 0.24 : 0.14, pan: -0.35)
                .Play(Strings, $"{low}+{high}", bar, at, gain: index < 8 ? 0.04 : 0.075, pan: 0.3);
        }

        // The flute's four stretches of 24 beats fill 32 bars, the third being its rest during the
        // bridge. The celesta waits 44 beats and leads in with 4, so its bridge starts at beat 48,
        // which is bar 16. The last two bars have no melody and become the intro.
        return track
            .Play(Flute, WaltzQuestion + WaltzAnswer + "-:24 " + WaltzAnswer, WaltzBeat, gain: 0.46, pan: 0.1)
            .Play(Celesta, "-:44 C6:0.5 A5:0.5 F5 G5:2 " + WaltzBridge, WaltzBeat, gain: 0.42, pan: 0.25)
            .Play(Flute, WaltzSecondVoice, WaltzBeat, at: 24 * bar, gain: 0.2, pan: -0.2);
    }

    private static Track Stroll(Track track, Chord[] chords)
    {
        const double bar = StrollBar;
        foreach (var (index, (bass, low, middle, high)) in chords.Index())
        {
            var at = index * bar;
            // Counted in half beats from 0, the marimbas interlock: low and high alternate on 0,
            // 2, 4 and 6 at the left, and middle answers on 3 and 7 at the right. The shaker falls
            // on beats 1, 3 and 3.5.
            track.Play(Bass, $"{bass}:2.5", StrollBeat, at, gain: 0.42)
                .Play(Bass, $"-:2.5 {bass}", StrollBeat, at, gain: 0.22)
                .Play(Marimba, $"{low}:2 {high}:2 {low}:2 {high}", StrollBeat / 2, at, gain: 0.3, pan: -0.35)
                .Play(Marimba, $"-:3 {middle}:4 {middle}", StrollBeat / 2, at, gain: 0.2, pan: 0.35)
                .Play(Strings, $"{low}+{middle}+{high}", bar, at, gain: 0.05)
                .Play(Shaker, "- C8:2 C8:0.5 C8", StrollBeat, at, gain: 0.035, pan: 0.5);
        }

        // The bells take bars 0 to 7, the flute 8 to 15 and the harp 16 to 19, so the intro, cut
        // from the last bar, carries the harp's closing B4 and D5.
        return track
            .Play(Celesta, StrollBells, StrollBeat, gain: 0.32, pan: 0.2)
            .Play(Flute, StrollFlute, StrollBeat, at: 8 * bar, gain: 0.28, pan: 0.1)
            .Play(Harp, "-:2 C5 B4 | A4:4 | -:2 E5 C5 | B4:2 D5:2", StrollBeat, at: 16 * bar, gain: 0.24, pan: 0.2);
    }

    private sealed record Chord(string bass, string low, string middle, string high);
}
