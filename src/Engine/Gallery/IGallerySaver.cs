namespace CatwalkDuel.Engine.Gallery;

/// <summary>Saves pictures where the player keeps their photos.</summary>
public interface IGallerySaver
{
    /// <summary>
    /// Saves <paramref name="texture"/> as a PNG named <paramref name="fileName"/> in the album folder
    /// <paramref name="album"/>. A name already taken gets a numbered suffix instead of being overwritten.
    /// Returns the saved path, or null (with a logged error) when it could not be saved.
    /// </summary>
    string? SaveImage(Texture2D texture, string album, string fileName);
}
