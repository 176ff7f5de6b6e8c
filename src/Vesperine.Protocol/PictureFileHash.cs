using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vesperine.Protocol;

/// <summary>The short checksum in the names of a picture's files, under which the game asks the static server for them.</summary>
public static class PictureFileHash
{
    public const int Length = 4;

    public static string Compute(int id, int revision, string extension)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{id}{revision}{extension}");
        return Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(text)))[..Length];
    }
}
