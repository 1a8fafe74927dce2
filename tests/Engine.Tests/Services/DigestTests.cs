namespace CatwalkDuel.Engine.Tests.Services;

public class DigestTests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    // Non-ASCII text is hashed as UTF-8 bytes (c3 a9), not UTF-16.
    [InlineData("é", "4a99557e4033c3539de2eb65472017cad5f9557f7a0625a09f1c3f6e2ba69c4c")]
    public void Sha256HexMatchesKnownDigests(string text, string expected)
    {
        Assert.Equal(expected, Digest.Sha256Hex(text));
    }
}
