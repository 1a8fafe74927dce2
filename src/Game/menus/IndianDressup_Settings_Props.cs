using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The on and off objects of the plainer menu's settings switches (carried for the scene).</summary>
public sealed class IndianDressup_Settings_Props
{
    public GameObject? soundOn, soundOff, musicOn, musicOff, vibrationOn, vibrationOff;
    public GameObject? leftControlOn, leftControlOff, rightControlOn, rightControlOff;
}
