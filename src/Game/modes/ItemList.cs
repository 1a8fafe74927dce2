using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Holds the entries of such a list in screen order.</summary>
public sealed class ItemList : Component
{
    public ItemValues[] itemValues = Array.Empty<ItemValues>();
}
