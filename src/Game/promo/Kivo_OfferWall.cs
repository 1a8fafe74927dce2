using System.Collections;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Ads;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>
/// Offers a coins boost, a revive and a level skip for a watched rewarded video. The scene shows the offers;
/// a watched video grants the offer pressed last and hides them all.
/// </summary>
public sealed class Kivo_OfferWall : Component
{
    /// <summary>Extra seconds a revive puts on the clock.</summary>
    public const int ReviveSeconds = 15;

    public Rewarded_Videos_Properties[] videosProperties = Array.Empty<Rewarded_Videos_Properties>();
    public int SequenceID = 5;
    /// <summary>Shown when no video can be played right now.</summary>
    public GameObject? noVideoPanel;

    private int rewardIndex;
    private bool _videoShowing;

    /// <summary>The offer whose video was asked for last.</summary>
    public int RewardIndex => rewardIndex;

    private IAdService? Ads => Engine.TryGetService<IAdService>();

    protected override void Start()
    {
        SetupOfferWalls();
        DisableOfferWalls();
        StartTask(CheckRewardedVideo());
    }

    private void SetupOfferWalls()
    {
        for (int i = 0; i < videosProperties.Length; i++)
        {
            int index = i;
            videosProperties[i].AdVideoBtn?.OnClick.AddListener(() => ShowRewardedVideo(index));
        }
    }

    private static IEnumerator CheckRewardedVideo()
    {
        yield return Wait.RealSeconds(2);
    }

    /// <summary>Remembers the offer and asks for its video.</summary>
    public void ShowRewardedVideo(int _Index)
    {
        rewardIndex = _Index;
        Kivo_AdsManager.ShowRewardedVideo(SequenceID, "Rewarded Video");
        // One video at a time; a press while it plays only changes which offer it pays for.
        if (_videoShowing)
        {
            return;
        }
        var ads = Ads;
        if (ads == null || !ads.IsRewardedVideoAvailable())
        {
            noVideoPanel?.SetActive(true);
            return;
        }
        _videoShowing = true;
        ads.ShowRewardedVideo(watched =>
        {
            _videoShowing = false;
            if (watched && !IsDestroyed)
            {
                RewardedVideoCompleted();
            }
        });
    }

    /// <summary>A rewarded video was watched to the end: grants the offer asked for last, then hides every offer.</summary>
    public void RewardedVideoCompleted()
    {
        if (rewardIndex >= 0 && rewardIndex < videosProperties.Length)
        {
            var controller = Engine.World.FindFirst<Kivo_GameController>();
            switch (videosProperties[rewardIndex].rewardType)
            {
                case Rewarded_Videos_Properties.RewardType.coinsBoost:
                    controller?.DoubleYourReward();
                    break;
                case Rewarded_Videos_Properties.RewardType.revivePlayer:
                    Log.Info("Revive Player");
                    controller?.Revive(ReviveSeconds);
                    break;
                case Rewarded_Videos_Properties.RewardType.skipLevel:
                    Log.Info("Skip Level");
                    controller?.SkipLevel();
                    break;
            }
        }
        DisableOfferWalls();
    }

    /// <summary>Shows every offer.</summary>
    public void EnableOfferWalls() => ShowOffers(true);

    /// <summary>Hides every offer.</summary>
    public void DisableOfferWalls() => ShowOffers(false);

    private void ShowOffers(bool shown)
    {
        foreach (var offer in videosProperties)
        {
            if (offer.rewardPanel != null)
            {
                offer.rewardPanel.SetActive(shown);
            }
            else
            {
                offer.AdVideoBtn?.GameObject.SetActive(shown);
            }
        }
    }
}

/// <summary>Shows the offer wall whenever its panel opens, leaving out offers that cannot apply now.</summary>
public sealed class OfferWallOpener : Component
{
    public Kivo_OfferWall? Wall;

    protected override void OnEnable()
    {
        if (Wall == null)
        {
            return;
        }
        Wall.EnableOfferWalls();
        var controller = Engine.World.FindFirst<Kivo_GameController>();
        foreach (var offer in Wall.videosProperties)
        {
            bool spent = offer.rewardType switch
            {
                Rewarded_Videos_Properties.RewardType.revivePlayer => controller?.Revived == true,
                Rewarded_Videos_Properties.RewardType.skipLevel => controller?.IsLastLevel != false,
                _ => false,
            };
            if (spent)
            {
                (offer.rewardPanel ?? offer.AdVideoBtn?.GameObject)?.SetActive(false);
            }
        }
        CentreLoneOffer();
    }

    private readonly Dictionary<GameObject, Vector3> _homes = new();

    // A single offer left on this panel stands in the middle rather than beside an empty space.
    private void CentreLoneOffer()
    {
        var mine = Wall!.videosProperties
            .Select(o => o.rewardPanel ?? o.AdVideoBtn?.GameObject)
            .OfType<GameObject>()
            .Where(go => go.Transform.Parent?.GameObject is { } p && (p == GameObject || p.Transform.Parent?.GameObject == GameObject))
            .ToList();
        foreach (var go in mine)
        {
            _homes.TryAdd(go, go.Transform.LocalPosition);
            go.Transform.LocalPosition = _homes[go];
        }
        var shown = mine.Where(go => go.ActiveSelf).ToList();
        if (mine.Count > 1 && shown.Count == 1)
        {
            var home = _homes[shown[0]];
            shown[0].Transform.LocalPosition = new Vector3(0, home.Y, home.Z);
        }
    }
}
