namespace CatwalkDuel.Game.Autoplay;

// The side screens' roads: the events menu, the pick of three events and the tour of four.
public sealed partial class AutoPlayer
{
    private void TeachSideScreens()
    {
    }
}
