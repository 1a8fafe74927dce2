using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>One selectable player character of the play scene.</summary>
public sealed class Gameplay_PlayerProps
{
    public GameObject? player;
    public GameObject? playerControls;
    public GameObject? playerCamera;
    public Texture2D?[] playerTextures = Array.Empty<Texture2D?>();
}
