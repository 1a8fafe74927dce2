using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game.SceneSetup;

// What the style challenges' builders hand out beside their controllers' holders: the buttons and panels the holders
// have no field for. Each sits on its scene's canvas and is found with World.FindFirst, so the bot and the tests reach
// what they tap without spelling the builders' object names.

/// <summary>The popup that asks before a model is bought.</summary>
public sealed record ModelBuyingPopup(GameObject Root, Button Buy, Button Cancel);

/// <summary>The model choice: back, the direct picks and the buying popup.</summary>
public sealed class PlayerSelectionHandles : Component
{
    public Button Back { get; set; } = null!;

    /// <summary>The models at a glance, in model order: a tap puts her on display.</summary>
    public IReadOnlyList<Button> Thumbs { get; set; } = null!;

    public ModelBuyingPopup Buying { get; set; } = null!;
}

/// <summary>The pause panel.</summary>
public sealed record ChallengePausePanel(GameObject Root, Button Resume, Button Retry, Button Back);

/// <summary>A won level's panel (the last level's has no next; its retry plays the level again) and its coins boost.</summary>
public sealed record ChallengeWinPanel(GameObject Root, Button? Next, Button Retry, Button Back, Rewarded_Videos_Properties Boost);

/// <summary>The time's-up panel and its two offers.</summary>
public sealed record ChallengeFailPanel(GameObject Root, Button Retry, Button Back, Rewarded_Videos_Properties Revive, Rewarded_Videos_Properties Skip);

/// <summary>"Drop it on her!" over the model while a piece is held.</summary>
public sealed record ChallengeDropHint(GameObject Root, Image Glow);

/// <summary>The play scene of the style challenges: the panels' buttons, the offers and the drop hint.</summary>
public sealed class GamePlayHandles : Component
{
    /// <summary>The instruction's start button.</summary>
    public Button StartButton { get; set; } = null!;

    public ChallengePausePanel Pause { get; set; } = null!;
    public ChallengeWinPanel LevelComplete { get; set; } = null!;
    public ChallengeWinPanel GameComplete { get; set; } = null!;
    public ChallengeFailPanel LevelFail { get; set; } = null!;

    /// <summary>The note that no video is ready, and its OK.</summary>
    public GameObject NoVideo { get; set; } = null!;
    public Button NoVideoOk { get; set; } = null!;

    public ChallengeDropHint DropHint { get; set; } = null!;
}
