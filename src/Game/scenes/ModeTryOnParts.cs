using System.Globalization;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game.SceneSetup;

public static partial class ModeScene
{
    // Right of the model, clear of her in both poses and of the item lists.
    private const float TagX = 300, TagY = 250;

    /// <summary>The not-owned tag beside the model, and the parts that try locked items on and read the dressing keys.</summary>
    private static NotOwnedTag BuildTryOn(UiKit kit, Transform ct, ModeController c)
    {
        var holder = UiKit.Node(ct, "TryOn", 0, 0);
        var tag = kit.Image(holder.Transform, "NotOwnedTag", "ui/plate/score", TagX, TagY, 300, 140);
        var caption = UiKit.Text(tag.Transform, "Caption", "Not owned", 0, 30, 270, 40, 30, Color.White, outline: 2);
        // The badge the item's tile shows, in the tile's own pictures.
        var price = kit.Image(tag.Transform, "Price", "ui/badge/price", 0, -24, 170, 60);
        var priceText = UiKit.Text(price.Transform, "Text", "0", 20, 0, 110, 48, 32, Color.White, outline: 2);
        var video = kit.Image(tag.Transform, "Video", "ui/badge/video", 0, -24, 170, 60);
        var reward = kit.Image(tag.Transform, "Reward", "ui/badge/reward", 0, -24, 170, 60);
        var rewardText = UiKit.Text(reward.Transform, "Text", "0", 20, 0, 110, 48, 32, Color.White, outline: 2);
        foreach (var image in tag.GameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            // A label, not a control: the pointer goes through to what lies under it.
            image.RaycastTarget = false;
        }
        tag.GameObject.SetActive(false);
        var notOwned = holder.AddComponent<NotOwnedTag>(t =>
        {
            t.Controller = c;
            t.Tag = tag.GameObject;
            t.Caption = caption;
            t.Price = price.GameObject;
            t.PriceText = priceText;
            t.Video = video.GameObject;
            t.Reward = reward.GameObject;
            t.RewardText = rewardText;
        });
        holder.AddComponent<TryOnUnderPointer>(t => t.Controller = c);
        holder.AddComponent<DressingKeys>(k => k.Controller = c);
        return notOwned;
    }
}

/// <summary>Scene content: beside the model while she tries an item on, says it is not hers yet and how it opens.</summary>
public sealed class NotOwnedTag : Component
{
    public ModeController? Controller { get; set; }
    public GameObject? Tag { get; set; }
    public Label? Caption { get; set; }
    public GameObject? Price { get; set; }
    public Label? PriceText { get; set; }
    public GameObject? Video { get; set; }
    public GameObject? Reward { get; set; }
    public Label? RewardText { get; set; }

    protected override void LateUpdate()
    {
        if (Controller == null || Tag == null)
        {
            return;
        }
        var shown = Controller.Submitted ? null : Controller.TryOnShowing;
        Tag.SetActive(shown != null);
        if (shown == null)
        {
            return;
        }
        if (Caption != null)
        {
            Caption.Text = shown.NotOwned > 1
                ? string.Format(CultureInfo.InvariantCulture, "{0} not owned", shown.NotOwned)
                : "Not owned";
        }
        // The same order the tile's badges follow: video first, then coins, then the reward.
        var item = shown.Item;
        bool video = item is { videoUnlock: true };
        bool coins = !video && item is { coinsUnlock: true };
        bool reward = !video && !coins && item is { RewardedUnlock: true };
        Video?.SetActive(video);
        Price?.SetActive(coins);
        Reward?.SetActive(reward);
        if (coins && PriceText != null)
        {
            PriceText.Text = item!.requiredCoins.ToString(CultureInfo.InvariantCulture);
        }
        if (reward && RewardText != null)
        {
            RewardText.Text = item!.rewardedCoins.ToString(CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>
/// Scene content: a locked tile of the open list under the pointer, or under the keyboard ring, is tried on until
/// the pointer or the ring moves off it. Open tiles need none: a tap wears them.
/// </summary>
public sealed class TryOnUnderPointer : Component
{
    /// <summary>Real seconds the pointer rests on a tile before she tries it on, so a sweep over the list does not flicker.</summary>
    public const double Rest = 0.12;

    public ModeController? Controller { get; set; }

    private (CategoryRow Row, int Index)? _mine;
    private ItemInfo? _under;
    private double _underSince;

    protected override void Update()
    {
        if (Controller == null)
        {
            return;
        }
        var wanted = Wanted(Controller);
        if (wanted == _mine)
        {
            return;
        }
        // End only a try-on of ours: a standing one or another caller's stays.
        if (_mine != null && Controller.PassingTryOn == _mine)
        {
            Controller.EndTryOn();
        }
        _mine = wanted is { } w && Controller.TryOn(w.Row, w.Index) ? wanted : null;
    }

    private (CategoryRow Row, int Index)? Wanted(ModeController c)
    {
        if (c.Submitted || !c.BuildDone || c.Table.ByValue(c.SelectedValue) is not { } row
            || c.Scroller(row) is not { ActiveInHierarchy: true })
        {
            return null;
        }
        var list = c.ButtonList(row);
        var focus = Engine.Focus;
        if (focus.RingVisible)
        {
            // The keyboard is in charge while the ring shows; a pointer resting on a tile says nothing then.
            int f = -1;
            for (int k = 0; k < list.Count && f < 0; k++)
            {
                if (list[k].itemBtn is { } b && b == focus.Focused)
                {
                    f = k;
                }
            }
            return f >= 0 && list[f].isLocked ? (row, f) : null;
        }
        // A pressed pointer is tapping or swiping the list, not looking.
        var under = Engine.Events.PointerDown ? null : list.Find(it => it.itemBtn is { IsHovered: true, IsActiveAndEnabled: true });
        if (under != _under)
        {
            _under = under;
            _underSince = Time.RealTime;
        }
        if (under is not { isLocked: true } || Time.RealTime - _underSince < Rest)
        {
            return null;
        }
        return (row, list.IndexOf(under));
    }
}

/// <summary>Scene content: hands the dressing keys to the controller and lends the keyboard ring its rule over the tiles.</summary>
public sealed class DressingKeys : Component
{
    public ModeController? Controller { get; set; }

    private Func<Component?, Vector2, Component?>? _rule;

    protected override void OnEnable()
    {
        if (Controller != null)
        {
            _rule ??= Controller.SteerOverTiles;
            Engine.Focus.Steering.Add(_rule);
        }
    }

    protected override void OnDisable()
    {
        if (_rule != null)
        {
            Engine.Focus.Steering.Remove(_rule);
        }
    }

    protected override void Update() => Controller?.ReadDressingKeys();
}
