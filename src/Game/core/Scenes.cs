namespace CatwalkDuel.Game;

/// <summary>Scene names; a scene is loaded by the text of the value's name.</summary>
public enum Scenes
{
    MySplashScreen = 0,
    MyMainMenu = 1,
    ModeSelection = 2,
    MyPlayerSelection = 3,
    MyLevelSelection = 4,
    MyGamePlay = 5,
    FashionStyle = 6,
    IndianStyle = 7,
    RedCarpetStyle = 8,
}
