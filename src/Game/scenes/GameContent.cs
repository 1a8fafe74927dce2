using CatwalkDuel.Engine;
using CatwalkDuel.Game.Art;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>One item tile as a scene sets it up: its pictures and its unlock settings.</summary>
public sealed record ItemEntry(string SpriteKey, string IconKey, bool IsLocked, bool VideoUnlock, bool CoinsUnlock,
    int RequiredCoins, bool RewardedUnlock, int RewardedCoins)
{
    /// <summary>The item's name, shown when the pointer rests on its tile.</summary>
    public string Name { get; init; } = "";
}

/// <summary>The run's content: art, wardrobe catalogue, sounds and the UI kit, shared by every scene builder.</summary>
public sealed class GameContent
{
    public GameContent(ArtLibrary art, WardrobeCatalog catalog, GameSounds sounds, UiKit kit)
    {
        Art = art;
        Catalog = catalog;
        Sounds = sounds;
        Kit = kit;
    }

    public ArtLibrary Art { get; }
    public WardrobeCatalog Catalog { get; }
    public GameSounds Sounds { get; }
    public UiKit Kit { get; }

    /// <summary>Art and sound warming up in the background, which the splash waits for.</summary>
    public IReadOnlyList<AsyncOperation> Preload { get; set; } = Array.Empty<AsyncOperation>();

    /// <summary>
    /// The same background work headless too, where nothing waits for it: whoever deletes the data folder (a
    /// bench, a tool) waits for it first, as it writes into the cache until done.
    /// </summary>
    public IReadOnlyList<AsyncOperation> Warming { get; set; } = Array.Empty<AsyncOperation>();

    public IReadOnlyList<ItemEntry> Items(string mode, string category)
    {
        var items = Catalog.Items(mode, category);
        var list = new List<ItemEntry>(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            string sprite = WardrobeCatalog.SpriteKey(mode, category, i), icon = WardrobeCatalog.IconKey(mode, category, i);
            list.Add(new ItemEntry(sprite, icon, it.isLocked, it.videoUnlock, it.coinsUnlock, it.requiredCoins, it.RewardedUnlock, it.rewardedCoins)
            {
                Name = it.Name,
            });
        }
        return list;
    }

    /// <summary>A numbered series of pictures ("places/X/bg/0", "/1" ...) up to the first missing one.</summary>
    public Sprite[] Series(string prefix)
    {
        var list = new List<Sprite>();
        for (int i = 0; Art.Has(prefix + i); i++)
        {
            list.Add(Art.Sprite(prefix + i));
        }
        return list.ToArray();
    }

    public Sprite[] Backgrounds(string mode) => Series($"places/{mode}/bg/");

    /// <summary>The rivals' portraits, in the order of <see cref="CharacterArt.Rivals"/>.</summary>
    public Sprite[] OpponentPortraits() => CharacterArt.Rivals.Select(r => Art.Sprite(CharacterArt.PortraitKey(r))).ToArray();
}
