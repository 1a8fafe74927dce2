using System.Security.Cryptography;
using System.Text;

namespace CatwalkDuel.Engine;

/// <summary>Content digests.</summary>
public static class Digest
{
    /// <summary>SHA-256 of the text's UTF-8 bytes, as 64 lower-case hexadecimal characters.</summary>
    public static string Sha256Hex(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Sha256Hex(Encoding.UTF8.GetBytes(text));
    }

    /// <summary>SHA-256 of the bytes, as 64 lower-case hexadecimal characters.</summary>
    public static string Sha256Hex(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
