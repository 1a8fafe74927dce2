/*
 * Stores a rank and switches star objects by index, so rank 2 with three stars shows indices 0 and
 * 1.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Shows as many stars as the rank.</summary>
public sealed class CardRank : Component
{
    public int cardRank;
    public GameObject?[] cardStars = Array.Empty<GameObject?>();

    public void SetRank(int _Rank)
    {
        cardRank = _Rank;
        for (int i = 0; i < cardStars.Length; i++)
        {
            cardStars[i]?.SetActive(i < _Rank);
        }
    }
}
