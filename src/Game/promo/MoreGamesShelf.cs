using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>
/// Shows the shelf only while one of its icon ads has a game to show, with one ledge when only the first row does.
/// </summary>
public sealed class MoreGamesShelf : Component
{
    public GameObject? Board;
    public GameObject? ShortBoard;

    /// <summary>The icon ads, two to a row.</summary>
    public IconAd[] Ads = Array.Empty<IconAd>();

    protected override void LateUpdate()
    {
        bool first = false, more = false;
        for (int i = 0; i < Ads.Length; i++)
        {
            if (Ads[i].Showing)
            {
                first |= i < 2;
                more |= i >= 2;
            }
        }
        Show(Board, more);
        Show(ShortBoard, first && !more);
    }

    private static void Show(GameObject? board, bool on)
    {
        if (board != null && board.ActiveSelf != on)
        {
            board.SetActive(on);
        }
    }
}
