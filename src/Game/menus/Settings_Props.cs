using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The on and off objects of the settings switches.</summary>
public sealed class Settings_Props
{
    public GameObject? soundOn, soundOff, musicOn, musicOff, vibrationOn, vibrationOff;
    public GameObject? leftControlOn, leftControlOff, rightControlOn, rightControlOff;
}
