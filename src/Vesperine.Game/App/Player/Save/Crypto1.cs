using System.Text;

namespace Vesperine.AppCore;

/// <summary>Codec number 1: XOR with a repeating key. It keeps casual editors out; it is not encryption.</summary>
public static class Crypto1
{
    public static byte[] Encrypt(byte[] source, string key) => EncryptOrDecrypt(new MemoryStream(source), key);

    public static byte[] Decrypt(Stream stream, string key) => EncryptOrDecrypt(stream, key);

    /// <summary>Converts the stream from its current position to its end.</summary>
    public static byte[] EncryptOrDecrypt(Stream stream, string key)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var bytes = new byte[stream.Length - stream.Position];
        stream.ReadExactly(bytes);
        for (int i = 0, k = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= keyBytes[k];
            k = k + 1 == keyBytes.Length ? 0 : k + 1;
        }

        return bytes;
    }
}
