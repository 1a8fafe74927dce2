using System.Numerics;
using CatwalkDuel.Engine;
using CatwalkDuel.Game.SceneSetup;
using CatwalkDuel.Game.Tests.Menus;

namespace CatwalkDuel.Game.Tests.Levels;

/// <summary>The play scene of the style challenges on the headless game, with the level chosen before it starts.</summary>
public sealed class ChallengeRun : IDisposable
{
    public ChallengeRun(int level = 0, int coins = 1000, int levelsUnlocked = 1, Action<Gameplay_Level_Props>? tune = null, string? folder = null,
        Action<GameManager>? choices = null)
    {
        Game = new GameHost(folder, start: "MyGamePlay");
        var gm = GameManager.Instance;
        // The record is set up here, as an earlier scene of the run would have loaded it.
        gm.Initialized = true;
        gm.selectedLevel = level;
        choices?.Invoke(gm);
        SaveData.Instance.Coins = coins;
        SaveData.Instance.LevelsUnlocked = levelsUnlocked;
        if (tune != null && level >= 0 && level < Controller.gameplay_Level_Props.Length)
        {
            tune(Controller.gameplay_Level_Props[level]);
        }
        Game.Step();
    }

    public GameHost Game { get; }
    public Kivo_GameController Controller => Game.Get<Kivo_GameController>();
    public Gameplay_UI UI => Controller.gameplay_UI;
    public GamePlayHandles Handles => Game.Get<GamePlayHandles>();
    public Gameplay_Level_Props Level => Controller.gameplay_Level_Props[Controller.CurrentLevel];
    public StyleChallenge Challenge => Game.World.FindFirst<StyleChallenge>()!;
    public int Coins => SaveData.Instance.Coins;

    /// <summary>Closes the typed instruction with its start button.</summary>
    public void Start() => Game.TapWhenShown(() => Handles.StartButton, 5);

    /// <summary>Where the model stands on the canvas.</summary>
    public static Vector2 ModelPoint => Projection.ToCanvas(GamePlayScene.ModelPosition + new Vector3(0, 60, 0));

    public Vector2 PointOf(GameObject go) => Game.Engine.ScreenQuadOf(go)!.Value.Lerp(0.5f, 0.5f);

    /// <summary>Drags a rail item with the pointer and lets go at <paramref name="to"/>.</summary>
    public void DragTo(ChallengeItem item, Vector2 to)
    {
        Game.Step();
        Game.Host.Drag(PointOf(item.GameObject), to, steps: 12);
        Game.Step();
    }

    public void DropOnModel(ChallengeItem item) => DragTo(item, ModelPoint);

    public ChallengeItem Decoy() => Game.World.FindAll<ChallengeItem>().First(i => !i.IsTarget);

    public void Dispose() => Game.Dispose();
}
