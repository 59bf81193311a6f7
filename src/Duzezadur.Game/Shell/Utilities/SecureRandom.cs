using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Duzezadur.Game.Shell;

public static class SecureRandom
{
    /// <summary>Does not follow the game's seed.</summary>
    public static long RandomLong() => BinaryPrimitives.ReadInt64LittleEndian(RandomNumberGenerator.GetBytes(sizeof(long)));
}
