/*
 * Keeps the tag text in one compile-time constant.
 */
namespace CatwalkDuel.Game;

/// <summary>Object tags.</summary>
public static class Tags
{
    public const string playerTag = "Player";
}
