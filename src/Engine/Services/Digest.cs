using System.Text;
using Org.BouncyCastle.Crypto.Digests;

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
    /// <remarks>
    /// A managed digest: the runtime's own goes through the system's OpenSSL, and loading it at the first save kept
    /// about 4 MB resident for the rest of the session, for one small hash now and then.
    /// </remarks>
    public static string Sha256Hex(ReadOnlySpan<byte> bytes)
    {
        var sha = new Sha256Digest();
        sha.BlockUpdate(bytes);
        Span<byte> hash = stackalloc byte[32];
        sha.DoFinal(hash);
        return Convert.ToHexStringLower(hash);
    }
}
