using System.Collections;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>
/// The level carousel: one card in the middle, the arrows slide the cards out and in (wrapping both ways), and a
/// chosen card fills the bar and loads its scene.
/// </summary>
public sealed class GameQuillon_LevelSelection : Component
{
    /// <summary>The card scenes, by card position.</summary>
    public enum LoadLevel
    {
        QueenDressUpModeOne = 0,
        PartyNightModeTwo = 1,
        BeachDressupModeThree = 2,
        WeddingDressUpModeFour = 3,
    }

    /// <summary>Where a card waits off screen, left or right of the middle.</summary>
    public const float OffScreenX = 1300f;

    public const float CardY = -61f;

    public GameObject? loadingPanel;
    public Image? fillBar;
    public LinearMotion?[] modesInfo = Array.Empty<LinearMotion?>();
    public AudioSource? selectionSFX;
    public GameObject? uiPanel;

    private readonly List<LinearMotion> _cards = new();
    private int selectedIndex;
    private LoadLevel loadLevel;
    // Every slide lasts this long.
    private readonly float timeInterval = 0.2f;
    private bool _loading;

    /// <summary>The card in the middle.</summary>
    public int SelectedIndex => selectedIndex;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Engine.Audio.Paused = false;
        Engine.Audio.Volume = 1f;
        if (!GameManager.Instance.Initialized)
        {
            GameQuillon_SaveLoad.LoadProgress();
            GameManager.Instance.Initialized = true;
        }
        foreach (var m in modesInfo)
        {
            if (m != null)
            {
                _cards.Add(m);
            }
        }
    }

    public void RightSeletionBtn() => Slide(+1);

    public void LeftSelectionBtn() => Slide(-1);

    // The middle card leaves towards the side opposite the arrow's direction; the next one comes in from the other.
    private void Slide(int step)
    {
        if (_cards.Count == 0)
        {
            return;
        }
        float away = step > 0 ? -OffScreenX : OffScreenX;
        Card(selectedIndex)?.MoveTo(new Vector3(away, CardY, 0), timeInterval);
        selectedIndex += step;
        if (selectedIndex >= modesInfo.Length)
        {
            selectedIndex = 0;
        }
        else if (selectedIndex < 0)
        {
            selectedIndex = modesInfo.Length - 1;
        }
        var next = Card(selectedIndex);
        if (next != null)
        {
            next.Transform.LocalPosition = new Vector3(-away, CardY, 0);
            next.MoveTo(new Vector3(0, CardY, 0), timeInterval);
        }
        GameManager.Instance.selectedPlayer = selectedIndex;
    }

    private LinearMotion? Card(int index) => index >= 0 && index < _cards.Count ? _cards[index] : null;

    /// <summary>Chooses card <paramref name="index"/>: the bar fills for four seconds, then its scene loads.</summary>
    public void SelectItem(int index)
    {
        if (!Enum.IsDefined((LoadLevel)index))
        {
            Log.Warn($"Card {index} is not one of the {Enum.GetValues<LoadLevel>().Length} cards; nothing to open.");
            return;
        }
        if (_loading)
        {
            return;
        }
        loadingPanel?.SetActive(true);
        loadLevel = (LoadLevel)index;
        StartLoading(loadLevel.ToString(), 4f);
        selectionSFX?.Play();
    }

    /// <summary>Back to the main menu through the bar.</summary>
    public void Menu()
    {
        loadingPanel?.SetActive(true);
        StartLoading(Scenes.MyMainMenu.ToString(), 4f);
    }

    /// <summary>Back to the main menu at once.</summary>
    public void Back_fun() => Engine.Scenes.LoadScene(Scenes.MyMainMenu.ToString());

    // One loading at a time: a second choice would start a second bar racing the first.
    private void StartLoading(string sceneName, float delay)
    {
        if (_loading)
        {
            return;
        }
        _loading = true;
        StartTask(Loading(sceneName, delay));
    }

    public IEnumerator Loading(string sceneName, float delay)
    {
        float fill = 0;
        if (fillBar != null)
        {
            fillBar.FillAmount = 0;
        }
        while (fill < 1f)
        {
            fill += Time.DeltaTime / Math.Max(0.01f, delay);
            if (fillBar != null)
            {
                fillBar.FillAmount = fill;
            }
            yield return null;
        }
        Engine.Scenes.LoadScene(sceneName);
        yield return null;
    }
}
