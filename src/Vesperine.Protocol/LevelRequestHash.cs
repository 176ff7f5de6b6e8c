/*
 * Joins the values of a level request into one text and returns its MD5 as 32 lowercase
 * hexadecimal digits.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vesperine.Protocol;

/// <summary>The checksum with which the game asks the level server for a level's pictures.</summary>
public static class LevelRequestHash
{
    public static string Compute(
        string appId,
        string userId,
        int levelId,
        string clientVersion,
        int loop,
        int pic,
        int picCount,
        int diffCount,
        IEnumerable<int>? picDifficulties,
        KeySettings keys)
    {
        var numbers = new[] { loop, pic, picCount, diffCount }.Concat(picDifficulties ?? []).Select(Digits);
        // Nothing separates the values, so their order matters: loop 1, pic 2, picCount 3 and
        // diffCount 5 give "1235", and null difficulties add nothing.
        var input = appId + userId + Digits(levelId) + clientVersion + string.Concat(numbers) + keys.LevelHashSuffix;
        return Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));
    }

    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
