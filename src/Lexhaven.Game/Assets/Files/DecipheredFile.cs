namespace Lexhaven.Game.Assets;

/// <summary>The plain bytes of an enciphered file, with the digest of the file as it is on the disk.</summary>
/// <param name="Md5">32 lower-case digits; null when not asked for, or the file could not be read again for it.</param>
public readonly record struct DecipheredFile(byte[] Bytes, string? Md5);
