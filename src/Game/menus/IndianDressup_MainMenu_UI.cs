using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The plainer menu's scene references.</summary>
public sealed class IndianDressup_MainMenu_UI
{
    public Image? fillBar;
    public GameObject? uiPanel;
    public GameObject? loadingPanel;
}
