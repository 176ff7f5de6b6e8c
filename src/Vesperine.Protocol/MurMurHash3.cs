/*
 * Mixes the input into the seed four bytes at a time, then the bytes left over and the length, and
 * ends by spreading the bits over the result.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Vesperine.Protocol;

/// <summary>The 32-bit x86 variant of the MurmurHash3 algorithm.</summary>
public static class MurMurHash3
{
    public static uint Hash(ReadOnlySpan<byte> bytes, uint seed)
    {
        var hash = seed;
        var rest = bytes;
        for (; rest.Length >= sizeof(uint); rest = rest[sizeof(uint)..])
        {
            hash ^= Scramble(BinaryPrimitives.ReadUInt32LittleEndian(rest));
            hash = BitOperations.RotateLeft(hash, 13) * 5 + 0xe6546b64;
        }

        uint tail = 0;
        for (var i = 0; i < rest.Length; i++)
        {
            // Bytes 01 02 03 make 0x030201; with none left the tail stays 0, which Scramble leaves
            // at 0.
            tail |= (uint)rest[i] << (8 * i);
        }

        hash ^= Scramble(tail) ^ (uint)bytes.Length;
        hash = (hash ^ (hash >> 16)) * 0x85ebca6b;
        hash = (hash ^ (hash >> 13)) * 0xc2b2ae35;
        return hash ^ (hash >> 16);
    }

    private static uint Scramble(uint block) => BitOperations.RotateLeft(block * 0xcc9e2d51, 15) * 0x1b873593;
}
