using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>Up to three stars on a complete panel, by how much of the clock was still left at the win.</summary>
public sealed class StarRating : Component
{
    public Kivo_GameController? Controller;
    public Image?[] Stars = Array.Empty<Image?>();
    public Sprite? Lit;
    public Sprite? Unlit;

    /// <summary>Stars shown the last time the panel opened.</summary>
    public int Earned { get; private set; }

    /// <summary>The preference key that keeps a level's best stars (1-based level number).</summary>
    public static string PrefKey(int level) => "ChallengeStars" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A level's best stars so far, 0 to 3 whatever the preference file holds.</summary>
    public static int Best(Preferences prefs, int levelIndex) => Math.Clamp(prefs.GetInt(PrefKey(levelIndex + 1)), 0, 3);

    /// <summary>Three with half the time or more left, two with a quarter, one for any win.</summary>
    public static int For(int secondsLeft, int seconds) =>
        seconds <= 0 || secondsLeft * 2 >= seconds ? 3 : secondsLeft * 4 >= seconds ? 2 : 1;

    protected override void OnEnable()
    {
        if (Controller == null || Controller.CurrentLevel >= Controller.gameplay_Level_Props.Length)
        {
            return;
        }
        var level = Controller.gameplay_Level_Props[Controller.CurrentLevel];
        Earned = level.isTimeBased ? For(Controller.SecondsLeft, level.timeInSeconds) : 3;
        if (Earned > Best(Engine.Prefs, Controller.CurrentLevel))
        {
            Engine.Prefs.SetInt(PrefKey(Controller.CurrentLevel + 1), Earned);
            Engine.Prefs.Save();
        }
        for (int i = 0; i < Stars.Length; i++)
        {
            if (Stars[i] is { } star)
            {
                star.Sprite = i < Earned ? Lit : Unlit;
            }
        }
    }
}
