using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>Switches off the animator on its own object.</summary>
public sealed class Animationoff : Component
{
    public void animationOFF()
    {
        var anim = GameObject.GetComponent<Animator>();
        if (anim != null)
        {
            anim.Enabled = false;
        }
    }
}
