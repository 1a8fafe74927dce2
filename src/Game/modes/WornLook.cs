using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// What the model wears at one moment: for each of the mode's categories, in its table's order, the picture on her,
/// whether it shows, and which tile is marked worn. Undo and redo step between these; nothing else is in one, so
/// stepping never touches coins, unlocks or the counters the judges read.
/// </summary>
public sealed class WornLook : IEquatable<WornLook>
{
    /// <summary>One category: the picture on its slot, the slot shown, its first child shown, the tile marked (-1 for none).</summary>
    public readonly record struct Piece(Sprite? Sprite, bool Shown, bool Detail, int Tile);

    private readonly Piece[] _pieces;

    internal WornLook(Piece[] pieces) => _pieces = pieces;

    public IReadOnlyList<Piece> Pieces => _pieces;

    public bool Equals(WornLook? other) => other != null && _pieces.AsSpan().SequenceEqual(other._pieces);

    public override bool Equals(object? obj) => Equals(obj as WornLook);

    public override int GetHashCode()
    {
        var h = new HashCode();
        foreach (var p in _pieces)
        {
            h.Add(p);
        }
        return h.ToHashCode();
    }
}
