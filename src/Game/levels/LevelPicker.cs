using System.Globalization;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>The strip of challenge levels on the player-selection screen: open ones can be picked, the rest show a lock.</summary>
public sealed class LevelPicker : Component
{
    public Button?[] Buttons = Array.Empty<Button?>();
    public GameObject?[] Locks = Array.Empty<GameObject?>();
    public GameObject?[] Highlights = Array.Empty<GameObject?>();
    /// <summary>The tick on each level already passed (every open level but the newest) that has no stars yet.</summary>
    public GameObject?[] Passed = Array.Empty<GameObject?>();
    /// <summary>Each level's row of three small stars, its best so far; hidden until the level is won.</summary>
    public GameObject?[] StarRows = Array.Empty<GameObject?>();
    public Sprite? StarLit;
    public Sprite? StarUnlit;
    /// <summary>Each level's title, in level order.</summary>
    public string[] Titles = Array.Empty<string>();
    public Label? Caption;
    public AudioSource? selectSFX;

    /// <summary>How many levels are open, within the strip.</summary>
    public int Open { get; private set; }

    public int Selected => GameManager.Instance.selectedLevel;

    protected override void Start()
    {
        var gm = GameManager.Instance;
        if (!gm.Initialized)
        {
            gm.Initialized = true;
            GameQuillon_SaveLoad.LoadProgress();
        }
        int count = Buttons.Length;
        Open = Math.Clamp(SaveData.Instance.LevelsUnlocked, Math.Min(1, count), count);
        if (count > 0 && gm.SessionStatus == 0)
        {
            // The first visit of a run goes on from the newest open level.
            gm.selectedLevel = Open - 1;
        }
        else if (count > 0 && (gm.selectedLevel < 0 || gm.selectedLevel >= Open))
        {
            int to = gm.selectedLevel < 0 ? 0 : Open - 1;
            Log.Warn(string.Create(CultureInfo.InvariantCulture, $"Level picker: level {gm.selectedLevel} is not open (0 to {Open - 1}); using {to}."));
            gm.selectedLevel = to;
        }
        for (int i = 0; i < count; i++)
        {
            if (Buttons[i] is { } b)
            {
                b.Interactable = i < Open;
            }
            if (i < Locks.Length)
            {
                Locks[i]?.SetActive(i >= Open);
            }
            // Stars live in the preferences, which a progress reset keeps: a level locked again shows none.
            int best = i < Open ? StarRating.Best(Engine.Prefs, i) : 0;
            if (i < Passed.Length)
            {
                Passed[i]?.SetActive(best == 0 && i < SaveData.Instance.LevelsUnlocked - 1);
            }
            if (i < StarRows.Length && StarRows[i] is { } row)
            {
                row.SetActive(best > 0);
                var stars = row.GetComponentsInChildren<Image>(includeInactive: true);
                for (int k = 0; k < stars.Count; k++)
                {
                    stars[k].Sprite = k < best ? StarLit : StarUnlit;
                }
            }
        }
        Refresh();
    }

    /// <summary>Chooses an open level to play.</summary>
    public void Pick(int level)
    {
        if (level < 0 || level >= Open)
        {
            return;
        }
        selectSFX?.Play();
        GameManager.Instance.selectedLevel = level;
        Refresh();
    }

    private void Refresh()
    {
        int s = GameManager.Instance.selectedLevel;
        for (int i = 0; i < Highlights.Length; i++)
        {
            Highlights[i]?.SetActive(i == s);
        }
        if (Caption != null && s >= 0 && s < Titles.Length)
        {
            Caption.Text = string.Create(CultureInfo.InvariantCulture, $"Level {s + 1}: {Titles[s]}");
        }
    }
}
