using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Lexhaven.LocalServices.Server;

/// <summary>Compares checksums and signatures without revealing where they differ.</summary>
internal static class Secrets
{
    public static bool Match(ReadOnlySpan<char> given, ReadOnlySpan<char> expected) =>
        CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(given), MemoryMarshal.AsBytes(expected));
}
