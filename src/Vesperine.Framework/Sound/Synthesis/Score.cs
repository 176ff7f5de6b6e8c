using System.Globalization;

namespace Vesperine.Framework;

/// <summary>
/// Reads music written as text: "C5 E5:0.5 -:2 F3+A3+C4" is a C of one beat, an E of half a beat, a rest of two beats and a
/// chord. Bar lines ("|") are for the reader only.
/// </summary>
public static class Score
{
    /// <summary>The notes in order, a rest as a step without pitches.</summary>
    public static IEnumerable<(double[] pitches, double beats)> Read(string notes) =>
        from token in notes.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries)
        let parts = token.Split(':')
        select (
            parts[0] == "-" ? [] : parts[0].Split('+').Select(Pitch).ToArray(),
            parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1);

    /// <summary>The frequency of a note such as "A4", "Bb3" or "F#5", in hertz.</summary>
    public static double Pitch(string note)
    {
        var semitone = "C.D.EF.G.A.B".IndexOf(note[0]) + note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var octave = note[^1] - '0';
        return 440 * Math.Pow(2, (semitone - 9) / 12.0 + octave - 4);
    }
}
