using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>No behaviour of its own.</summary>
public sealed class PEDestoryTimed : Component
{
}
