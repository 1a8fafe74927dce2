namespace CatwalkDuel.Game;

/// <summary>How a developer-list promotion is laid out.</summary>
public enum Promo
{
    Banner = 0,
    Frame = 1,
}
