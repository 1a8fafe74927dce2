/*
 * Holds the splash images, a default wait of 3 and MyMainMenu as default next scene.
 */
using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Splash settings of the scene.</summary>
public sealed class SplashProperties
{
    public Image? splashImage;
    public Image? fillBar;
    public float waitTime = 3f;
    public Scenes nextScene = Scenes.MyMainMenu;
}
