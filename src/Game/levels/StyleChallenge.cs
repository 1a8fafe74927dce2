using System.Globalization;
using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>
/// One timed styling challenge: the items the instruction names are on the rail among decoys. A named item
/// dropped on the model is worn and counts as an objective; a decoy costs seconds; all found wins the level.
/// </summary>
public sealed class StyleChallenge : Component
{
    public Kivo_GameController? Controller;
    public List<ChallengeItem> Targets = new();
    /// <summary>The tick beside each target's line on the checklist, in target order.</summary>
    public List<GameObject> Ticks = new();
    public Label? Counter;
    /// <summary>A short message over the stage ("-3 s", "Lovely!").</summary>
    public Label? Toast;
    public AudioSource? RightSFX;
    public AudioSource? WrongSFX;
    public int PenaltySeconds = 3;

    private Tween? _toastTween;
    private FrameTask? _toastHide;

    public int FoundCount => Targets.Count(t => t.Found);

    /// <summary>The model the player is styling (the chosen character; the others are gone by now).</summary>
    public ModelWardrobe? Model => Engine.World.FindFirst<ModelWardrobe>();

    protected override void Start() => ShowCount();

    /// <summary>An item was let go over the model.</summary>
    public void Drop(ChallengeItem item)
    {
        if (Controller == null || Controller.AttemptEnded || item.Found)
        {
            return;
        }
        if (!item.IsTarget)
        {
            WrongSFX?.Play();
            Controller.TakeTime(PenaltySeconds);
            Say(string.Create(CultureInfo.InvariantCulture, $"Not that one! -{PenaltySeconds} s"), new Color(255, 110, 120));
            Shake(item.Transform.Parent, item.TileHome);
            return;
        }
        Model?.Wear(item.Category, item.Worn);
        item.MarkFound();
        int index = Targets.IndexOf(item);
        if (index >= 0 && index < Ticks.Count)
        {
            Ticks[index].SetActive(true);
        }
        GameManager.Instance.objectivesAchieved++;
        RightSFX?.Play();
        ShowCount();
        if (Targets.All(t => t.Found))
        {
            Say("Perfect look!", UiColors.Gold);
            Controller.LevelComplete();
        }
        else
        {
            Say(Praise[FoundCount % Praise.Length], Color.White);
        }
    }

    /// <summary>Names a tapped item and reminds the player how items are put on.</summary>
    public void Hint(ChallengeItem item) => Say(item.DisplayName + ": drag it onto her!", Color.White);

    private static readonly string[] Praise = ["Lovely!", "Great pick!", "So chic!", "Gorgeous!"];

    private void ShowCount()
    {
        if (Counter != null)
        {
            Counter.Text = string.Create(CultureInfo.InvariantCulture, $"{FoundCount} / {Targets.Count}");
        }
    }

    private void Say(string text, Color color)
    {
        if (Toast == null)
        {
            return;
        }
        Toast.Text = text;
        Toast.Color = color;
        Toast.GameObject.SetActive(true);
        _toastTween?.Cancel();
        StopTask(_toastHide);
        Toast.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        _toastTween = Toast.Transform.ScaleTo(Vector3.One, 0.25f).SetEase(Ease.OutBack).SetIgnoreTimeScale();
        _toastHide = StartTask(HideToast());
    }

    private System.Collections.IEnumerator HideToast()
    {
        yield return Wait.RealSeconds(1.4);
        Toast?.GameObject.SetActive(false);
    }

    private static void Shake(Transform? tile, Vector3 home)
    {
        if (tile == null)
        {
            return;
        }
        tile.MoveLocal(home + new Vector3(14, 0, 0), 0.05f).OnComplete(() =>
            tile.MoveLocal(home - new Vector3(14, 0, 0), 0.08f).OnComplete(() => tile.MoveLocal(home, 0.05f)));
    }
}

/// <summary>Colours the challenge screens share.</summary>
public static class UiColors
{
    public static readonly Color Gold = new(255, 205, 80);
}
