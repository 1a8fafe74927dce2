using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>One item on a challenge's rail: what it is, and whether dropping it on the model counts.</summary>
public sealed class ChallengeItem : Component, IMouseDownHandler, IMouseUpHandler
{
    public StyleChallenge? Challenge;
    public string Category = "";
    /// <summary>What the checklist calls it (targets only).</summary>
    public string Name = "";
    /// <summary>The catalogue's own name, shown when the tile is tapped.</summary>
    public string DisplayName = "";
    /// <summary>The picture put on the model when it is worn.</summary>
    public Sprite? Worn;
    public bool IsTarget;
    /// <summary>Shown over the tile once the item has been found.</summary>
    public GameObject? FoundMark;

    private Vector2 _pressedAt;
    private bool _moved;

    public Drag? Drag => GameObject.GetComponent<Drag>();

    public bool Found { get; private set; }

    /// <summary>Where the item's tile sits on the rail (it shakes about this point).</summary>
    public Vector3 TileHome { get; private set; }

    protected override void Start() => TileHome = Transform.Parent?.LocalPosition ?? Vector3.Zero;

    public void OnMouseDown()
    {
        _pressedAt = Engine.Events.PointerPosition;
        _moved = false;
    }

    // Runs after the drag has put the item back under its button; the drop area is still reported for this frame.
    public void OnMouseUp()
    {
        _moved = Vector2.Distance(Engine.Events.PointerPosition, _pressedAt) > 24f;
        if (Drag is { InTrigger: true })
        {
            Challenge?.Drop(this);
        }
    }

    /// <summary>The tile was tapped without dragging its item: remind the player how to play.</summary>
    public void TileClicked()
    {
        // The keys cannot drag: Enter or Space on the tile puts its item on the model, right or wrong.
        if (Engine.Focus.PressingFromKeys)
        {
            Challenge?.Drop(this);
            return;
        }
        if (!_moved && !Found)
        {
            Challenge?.Hint(this);
        }
    }

    internal void MarkFound()
    {
        Found = true;
        FoundMark?.SetActive(true);
        // Put away without disabling the drag: a disabled drag switches off its indicators' pictures, and the
        // drop hint is shared by every piece on the rail.
        Drag?.DisableObjects();
        if (GameObject.GetComponent<ScalePingPong>() is { } pulse)
        {
            pulse.Enabled = false;
        }
    }
}
