/*
 * Gates the way to the splash scene on the stored IsFirstTime flag: 0 shows the dialog, any other
 * value goes straight on.
 */
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>The first scene's controller: asks for consent until the player has accepted once, then goes on.</summary>
public sealed class Kivo_ConsentScript : Component
{
    public string PrivacyPolicyLink = "https://www.example.com/catwalk-duel/privacy";
    public string TermConditionsLink = "https://www.example.com/catwalk-duel/terms";
    public string SplashScreen = "SplashScreen";
    public GameObject? dialog;

    protected override void Start()
    {
        if (!Engine.Prefs.HasKey("IsFirstTime"))
        {
            Engine.Prefs.SetInt("IsFirstTime", 0);
        }
        // Despite the key's name, 1 means accepted: a new player reads 0, and after Yes a later
        // start reads 1.
        if (Engine.Prefs.GetInt("IsFirstTime") != 0)
        {
            No();
        }
        else
        {
            dialog?.SetActive(true);
        }
    }

    public void openPrivacyPolicy() => Links.Open(Engine, PrivacyPolicyLink);

    public void openTermPolicy() => Links.Open(Engine, TermConditionsLink);

    public void Yes()
    {
        Engine.Prefs.SetInt("IsFirstTime", 1);
        Engine.Prefs.Save();
        Engine.Scenes.LoadScene(SplashScreen);
        dialog?.SetActive(false);
    }

    /// <summary>
    /// Also serves players who accepted earlier, so it leaves the flag alone; after a refusal it
    /// stays 0 and the next start asks again.
    /// </summary>
    public void No()
    {
        dialog?.SetActive(false);
        Engine.Scenes.LoadScene(SplashScreen);
    }
}
