using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Ends the room-cleaning sequence: the room is clean, the model has arrived, the menu's buttons appear.</summary>
public sealed class HandleRoomClean : Component
{
    public void RoomCleanDone()
    {
        Engine.Prefs.SetInt("RoomClean", 1);
        Engine.Prefs.SetInt("ModelArrive", 1);
    }

    public void ButtonsOn()
    {
        var menu = GameQuillon_MainMenu.instance;
        if (menu == null)
        {
            return;
        }
        menu.menu_UI.newGameBtn?.GameObject.SetActive(true);
        menu.menu_UI.taskBtn?.GameObject.SetActive(true);
        menu.menu_UI.happySoundRoomClean?.Play();
    }
}
