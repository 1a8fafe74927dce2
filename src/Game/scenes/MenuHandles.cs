using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game.SceneSetup;

// What a menu scene's builder hands out beside its controller's holder: the buttons and dialogs the holder has no
// field for (a dialog the holder names is shown and hidden through the holder; its buttons are here). Each sits on
// its scene's canvas and is found with World.FindFirst, so the bot and the tests reach the objects they tap without
// spelling the builders' object names.

/// <summary>A settings switch: the whole track takes a tap, the knob is the switch itself.</summary>
public sealed record SwitchHandles(Button Track, Button Knob);

/// <summary>The consent screen.</summary>
public sealed class ConsentHandles : Component
{
    public Button Yes { get; set; } = null!;
    public Button No { get; set; } = null!;
    public Button Privacy { get; set; } = null!;
    public Button Terms { get; set; } = null!;
}

/// <summary>The splash screen: the whole screen is one button.</summary>
public sealed class SplashHandles : Component
{
    public Button TapToContinue { get; set; } = null!;
}

/// <summary>One furniture kind's panel of variants.</summary>
public sealed record FurniturePanelHandles(GameObject Root, IReadOnlyList<Button> Variants, Button Close);

/// <summary>The settings dialog.</summary>
public sealed record SettingsDialog(GameObject Root, SwitchHandles Sound, SwitchHandles Music, SwitchHandles Vibration, Button Done);

/// <summary>The daily reward dialog.</summary>
public sealed record DailyDialog(GameObject Root, Button Claim, Button Close, Label Message);

/// <summary>The main menu.</summary>
public sealed class MainMenuHandles : Component
{
    public Button CleanButton { get; set; } = null!;
    public Button Settings { get; set; } = null!;
    public Button Daily { get; set; } = null!;
    public Button Rate { get; set; } = null!;
    public Button MoreGames { get; set; } = null!;
    public Button Privacy { get; set; } = null!;
    public Button Reset { get; set; } = null!;
    public Button Exit { get; set; } = null!;
    public Button Events { get; set; } = null!;
    public Button Lookbook { get; set; } = null!;

    /// <summary>The "+" beside the coins.</summary>
    public Button CoinPlus { get; set; } = null!;

    /// <summary>The task list's buttons by furniture kind.</summary>
    public IReadOnlyDictionary<string, Button> Tasks { get; set; } = null!;
    public Button TasksClose { get; set; } = null!;

    /// <summary>The variant panels by furniture kind.</summary>
    public IReadOnlyDictionary<string, FurniturePanelHandles> Furniture { get; set; } = null!;
    public Button NoStarsOk { get; set; } = null!;
    public SettingsDialog SettingsDialog { get; set; } = null!;
    public DailyDialog DailyDialog { get; set; } = null!;
    public Button ResetYes { get; set; } = null!;
    public Button ResetNo { get; set; } = null!;
    public Button ExitYes { get; set; } = null!;
    public Button ExitNo { get; set; } = null!;
    public MoreGamesShelf Shelf { get; set; } = null!;
    public Kivo_CrossPromotion Banner { get; set; } = null!;

    /// <summary>The mess's pieces, cleared by the cleaning.</summary>
    public IReadOnlyList<GameObject> Mess { get; set; } = null!;
}

/// <summary>The opponent search.</summary>
public sealed class OpponentSearchHandles : Component
{
    /// <summary>The event cards in mode order.</summary>
    public IReadOnlyList<Button> Modes { get; set; } = null!;
    public Button StartButton { get; set; } = null!;
    public Button Menu { get; set; } = null!;
    public Button Back { get; set; } = null!;
}

/// <summary>The events menu.</summary>
public sealed class EventsMenuHandles : Component
{
    /// <summary>Each door's button by the door's name (<see cref="SideScreens.HubDoors"/>).</summary>
    public IReadOnlyDictionary<string, Button> Doors { get; set; } = null!;
    public Button Home { get; set; } = null!;
}

/// <summary>The pick of three events.</summary>
public sealed class EventPicksHandles : Component
{
    /// <summary>The event cards in screen order.</summary>
    public IReadOnlyList<Button> Cards { get; set; } = null!;
    public Button FreeCoins { get; set; } = null!;
    public Button Back { get; set; } = null!;
    public Button NotEnoughClose { get; set; } = null!;
    public Button NoVideoClose { get; set; } = null!;
}

/// <summary>The event tour.</summary>
public sealed class EventTourHandles : Component
{
    /// <summary>The cards in tour order; each card chooses its event, as its Play button does.</summary>
    public IReadOnlyList<Button> Cards { get; set; } = null!;
    public IReadOnlyList<Button> Choose { get; set; } = null!;
    public Button Left { get; set; } = null!;
    public Button Right { get; set; } = null!;
    public Button Menu { get; set; } = null!;
    public Button Back { get; set; } = null!;
}
