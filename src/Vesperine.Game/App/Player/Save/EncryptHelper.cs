using System.Text;

namespace Vesperine.AppCore;

/// <summary>The scrambled file form: one byte that names the codec, then the scrambled text.</summary>
public static class EncryptHelper
{
    private const byte Crypto1Codec = 1;

    public static byte[] Encrypt(string text) => Encrypt(Encoding.UTF8.GetBytes(text));

    public static byte[] Encrypt(byte[] data) => [Crypto1Codec, .. Crypto1.Encrypt(data, Constants.alienMessage)];

    public static byte[] DecryptOrFail(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        var codec = stream.ReadByte();
        return codec == Crypto1Codec
            ? Crypto1.Decrypt(stream, Constants.alienMessage)
            : throw new InvalidDataException("Unknown ctype: " + codec);
    }

    /// <summary>Unscrambles a file; plain JSON and an empty file pass unchanged.</summary>
    public static byte[] DecryptJson(byte[] bytes) => bytes is [] or [(byte)'{', ..] ? bytes : DecryptOrFail(bytes);

    public static byte[] Serialize(object dto) => Encrypt(JsonHelper.SerializeToString(dto));

    public static T? Deserialize<T>(byte[] bytes) => JsonHelper.Deserialize<T>(Encoding.UTF8.GetString(DecryptJson(bytes)));
}
