using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

/// <summary>The padlock on each model's thumbnail, kept in step with her lock (a purchase opens it at once).</summary>
public sealed class ModelLocks : Component
{
    public Kivo_PlayerSelection? Screen;
    public GameObject?[] Locks = Array.Empty<GameObject?>();

    protected override void Update()
    {
        if (Screen == null)
        {
            return;
        }
        for (int i = 0; i < Locks.Length && i < Screen.playerProps.Length; i++)
        {
            if (Locks[i] is { } l && l.ActiveSelf != Screen.playerProps[i].isLocked)
            {
                l.SetActive(Screen.playerProps[i].isLocked);
            }
        }
    }
}
