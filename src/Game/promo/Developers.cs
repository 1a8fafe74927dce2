namespace CatwalkDuel.Game;

/// <summary>The studios whose game lists ship with the app; the name is the list's resource name.</summary>
public enum Developers
{
    Quorvia = 0,
    Lunthar = 1,
    Pexoria = 2,
    Sarnelle = 3,
    Virdane = 4,
}
