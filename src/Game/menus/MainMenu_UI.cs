/*
 * Holds the objects, images, labels, buttons and sound that make up the main menu's scene, with no
 * logic of its own. Single references are null until something assigns them, so code using one
 * must allow for its absence.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>The main menu's scene references.</summary>
public sealed class MainMenu_UI
{
    public GameObject? uiPanel;
    public GameObject? LoadingPanel;
    public Image? fillBar;
    public GameObject? dirtyRoom;
    public GameObject? ModelandPrompt;
    public GameObject? model;
    public Button? taskBtn;
    public Button? newGameBtn;
    public GameObject? TaskManager;
    public GameObject? starSlot;
    public GameObject? starAnim;
    public GameObject? notEnoughStarsPanel;
    public AudioSource? happySoundRoomClean;
    /// <summary>
    /// This array and the ones below start empty rather than null, so looping over them is harmless
    /// before they are filled. Their entries are nullable, so check each one, and check the length
    /// before using an index.
    /// </summary>
    public GameObject?[] Beds = Array.Empty<GameObject?>();
    public GameObject?[] Rugs = Array.Empty<GameObject?>();
    public GameObject?[] Windows = Array.Empty<GameObject?>();
    public GameObject?[] Walls = Array.Empty<GameObject?>();
    public GameObject?[] Walldecoration = Array.Empty<GameObject?>();
    public GameObject?[] Sofas = Array.Empty<GameObject?>();
    public GameObject?[] Curtain = Array.Empty<GameObject?>();

    public Image? profileImg;
    public Image? ReplaceableAvatar;
    public Label? profileName;
    public Label? inputName;
    public Label? totalCoins;
    public Button? storeBtn;
    public GameObject? profilePanel;
    public GameObject? menuPanel;
    public GameObject? ExitDialogue;
    public Label? numOfStarTxt;
    public Image? opponentAvatar_1;

    /// <summary>The reset confirmation dialog.</summary>
    public GameObject? ResetDialogue;
}
