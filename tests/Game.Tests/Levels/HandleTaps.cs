using CatwalkDuel.Engine;
using CatwalkDuel.Game.Tests.Menus;

namespace CatwalkDuel.Game.Tests.Levels;

/// <summary>Taps and looks by the objects the scenes' builders hand out, in place of their paths.</summary>
internal static class HandleTaps
{
    public static bool Shown(this GameHost g, GameObject? go) => go?.ActiveInHierarchy == true;

    public static bool Shown(this GameHost g, Component? c) => c?.GameObject.ActiveInHierarchy == true;

    public static void Tap(this GameHost g, GameObject go) => g.Host.Tap(go);

    public static void Tap(this GameHost g, Component c) => g.Host.Tap(c.GameObject);

    /// <summary>Waits until the object is on screen and can take a tap, then taps it.</summary>
    public static void TapWhenShown(this GameHost g, Component c, double maxSeconds = 30)
    {
        g.Until(() => g.Shown(c), maxSeconds);
        g.Step();
        g.Tap(c);
    }
}
