/*
 * Holds nullable references to the labels, images and panels of the mode selection, without
 * behaviour of its own.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The mode selection's scene references.</summary>
public sealed class ModeSelectionUI
{
    public Label? totalCoins;
    public Image? fillBar;
    public GameObject? modePanel;
    public GameObject? notEnoughPanel;
    public GameObject? loadingPanel;
    public GameObject? noVideoPanel;
}
