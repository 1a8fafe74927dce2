using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>
/// Makes an object under an item button follow the pointer while pressed: it draws on top, shows its press
/// indicator, plays its particles and sound, and on release comes back to rest under its button.
/// Whether it was let go over a drop area is what <see cref="InTrigger"/> says; the scene decides what that means.
/// </summary>
public sealed class Drag : Component, IMouseDownHandler, IMouseDragHandler, IMouseUpHandler, ITriggerHandler
{
    public bool isCanvasObject;
    public AudioSource? MouseDownSFX;
    public GameObject? MouseDownIndicator;
    public GameObject? MouseUpIndicator;
    public ParticleEffect? triggerParticles;
    public int downSortingOrder;
    public int upSortinggOrder;

    private Vector2 InitialPosition;
    private Vector2 MousePosition;
    private Vector3 screenPoint;
    private Vector3 offset;
    private float deltaX, deltaY;
    private ScalePingPong? pingPong;
    private bool isPosAssigned;
    private bool restPos;
    private BoxCollider2D? boxCollider;
    private readonly List<BoxCollider2D> boxColliders = new();
    private Animator? m_Animator;
    private bool inTrigger;
    private GameObject? orignalParent;

    /// <summary>True while another collider stays in this object's trigger area (it is over a drop area).</summary>
    public bool InTrigger => inTrigger;

    /// <summary>The button object this object returns to.</summary>
    public GameObject? Home => orignalParent;

    protected override void Start()
    {
        orignalParent = Transform.Parent?.GameObject.GetComponentInParent<ItemInfo>()?.itemBtn?.GameObject;
        restPos = true;
        boxCollider = GameObject.GetComponent<BoxCollider2D>();
        pingPong = GameObject.GetComponent<ScalePingPong>();
        m_Animator = GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        if (m_Animator != null)
        {
            m_Animator.Enabled = false;
        }
        boxColliders.AddRange(Engine.World.FindAll<BoxCollider2D>(includeInactive: true));
        MouseUpIndicator?.SetActive(true);
    }

    /// <summary>Enables (true) or disables (false) every other collider that was in the scene at start.</summary>
    public void ColliderManager(bool isTrue)
    {
        foreach (var c in boxColliders)
        {
            if (c != boxCollider && !c.IsDestroyed)
            {
                c.Enabled = isTrue;
            }
        }
    }

    /// <summary>Switches off the own collider and both indicators.</summary>
    public void DisableObjects()
    {
        if (boxCollider != null)
        {
            boxCollider.Enabled = false;
        }
        MouseDownIndicator?.SetActive(false);
        MouseUpIndicator?.SetActive(false);
    }

    public void OnMouseDown()
    {
        SetSortingOrder(downSortingOrder);
        if (pingPong != null)
        {
            pingPong.Enabled = false;
        }
        MouseDownIndicator?.SetActive(true);
        MouseUpIndicator?.SetActive(false);
        if (m_Animator != null)
        {
            m_Animator.Enabled = true;
        }
        triggerParticles?.Play();
        MouseDownSFX?.Play();
        if (!isPosAssigned)
        {
            isPosAssigned = true;
            InitialPosition = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        }
        var pointer = Engine.Events.PointerPosition;
        if (isCanvasObject)
        {
            // The canvas has no camera depth of its own: the object's plane stands in for it.
            screenPoint = new Vector3(pointer, Transform.Position.Z);
            var world = Projection.ToWorld(pointer, screenPoint.Z);
            offset = Transform.Position - new Vector3(world, screenPoint.Z);
        }
        else
        {
            var world = Projection.ToWorld(pointer, Transform.Position.Z);
            deltaX = world.X - Transform.LocalPosition.X;
            deltaY = world.Y - Transform.LocalPosition.Y;
        }
    }

    public void OnMouseDrag()
    {
        var pointer = Engine.Events.PointerPosition;
        if (isCanvasObject)
        {
            var world = Projection.ToWorld(pointer, screenPoint.Z);
            Transform.Position = new Vector3(world, screenPoint.Z) + offset;
        }
        else
        {
            MousePosition = Projection.ToWorld(pointer, Transform.Position.Z);
            Transform.LocalPosition = new Vector3(MousePosition.X - deltaX, MousePosition.Y - deltaY, 0);
        }
    }

    public void OnMouseUp()
    {
        SetSortingOrder(upSortinggOrder);
        if (pingPong != null)
        {
            pingPong.Enabled = true;
        }
        MouseDownIndicator?.SetActive(false);
        if (m_Animator != null)
        {
            m_Animator.Enabled = false;
        }
        triggerParticles?.Stop();
        if (restPos)
        {
            Transform.LocalPosition = new Vector3(InitialPosition.X, InitialPosition.Y, 0);
            MouseUpIndicator?.SetActive(true);
        }
        if (orignalParent != null)
        {
            Transform.SetParent(orignalParent.Transform, worldPositionStays: true);
        }
        Transform.LocalPosition = new Vector3(0, -3, 0);
    }

    public void OnTriggerStay2D(BoxCollider2D other)
    {
        inTrigger = true;
        MouseDownIndicator?.SetActive(false);
    }

    public void OnTriggerExit2D(BoxCollider2D other)
    {
        inTrigger = false;
        // Only a held object points at the drop area again; one just put back at home leaves its area too.
        if (boxCollider?.IsHeld == true)
        {
            MouseDownIndicator?.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        if (boxCollider != null)
        {
            boxCollider.Enabled = true;
        }
        if (m_Animator != null)
        {
            m_Animator.Enabled = false;
        }
        if (pingPong != null)
        {
            pingPong.Enabled = true;
        }
        SetIndicatorImages(true);
    }

    protected override void OnDisable()
    {
        DisableObjects();
        SetIndicatorImages(false);
    }

    private void SetIndicatorImages(bool on)
    {
        foreach (var indicator in new[] { MouseDownIndicator, MouseUpIndicator })
        {
            if (indicator?.GetComponentInChildren<Image>(includeInactive: true) is { } image)
            {
                image.Enabled = on;
            }
        }
    }

    private void SetSortingOrder(int order)
    {
        foreach (var g in GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            g.SortingOrder = order;
        }
    }
}
