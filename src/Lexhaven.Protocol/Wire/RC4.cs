/*
 * Enciphers and deciphers bytes by XOR with a key-dependent byte stream, and wraps the same for
 * UTF-8 text carried as base64. Each call has Schedule build a fresh state from the key, so no
 * position carries over between messages and calls share nothing. Both ends need the same key.
 */
using System.Text;

namespace KorvelSDK.Network.API.Protocol;

/// <summary>The stream cipher of message bodies. It is part of the wire format; privacy comes from TLS.</summary>
public static class RC4
{
    private const int StateSize = 256;

    public static byte[] Encrypt(byte[] key, byte[] data)
    {
        // Schedule takes a remainder by the key's length, so an empty key would divide by zero
        // there.
        ArgumentOutOfRangeException.ThrowIfZero(key.Length);
        Span<byte> state = stackalloc byte[StateSize];
        Schedule(key, state);

        var result = new byte[data.Length];
        // Both indexes are bytes so that they wrap from 255 to 0 and stay inside the state.
        byte i = 0;
        byte j = 0;
        for (var at = 0; at < data.Length; at++)
        {
            j += state[++i];
            (state[i], state[j]) = (state[j], state[i]);
            result[at] = (byte)(data[at] ^ state[(byte)(state[i] + state[j])]);
        }
        return result;
    }

    /// <summary>
    /// A second XOR with the same stream restores the data.
    /// </summary>
    public static byte[] Decrypt(byte[] key, byte[] data) => Encrypt(key, data);

    /// <summary>Enciphers text to base64.</summary>
    public static string Encrypt(string key, string text) =>
        Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)));

    public static string Decrypt(string key, string base64) =>
        Encoding.UTF8.GetString(Decrypt(Encoding.UTF8.GetBytes(key), Convert.FromBase64String(base64)));

    private static void Schedule(byte[] key, Span<byte> state)
    {
        for (var i = 0; i < StateSize; i++)
            state[i] = (byte)i;

        byte j = 0;
        for (var i = 0; i < StateSize; i++)
        {
            j += (byte)(state[i] + key[i % key.Length]);
            (state[i], state[j]) = (state[j], state[i]);
        }
    }
}
