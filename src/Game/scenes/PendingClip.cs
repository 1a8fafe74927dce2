using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game.SceneSetup;

/// <summary>
/// Hands a sound source its clip once a worker has made it (the music is megabytes), then calls
/// <see cref="Arrived"/>; until then the source is silent and the scene goes on without waiting.
/// </summary>
public sealed class PendingClip : Component
{
    public Task<AudioClip>? Clip { get; set; }
    public AudioSource? Target { get; set; }

    /// <summary>Runs once the clip is on its source (the music carrier starts playing there).</summary>
    public Action? Arrived { get; set; }

    protected override void Update()
    {
        if (Clip is not { IsCompleted: true } done)
        {
            return;
        }
        Clip = null;
        Enabled = false;
        if (!done.IsCompletedSuccessfully)
        {
            // Silence is the worst outcome: the scene itself goes on.
            Engine.Log.Error($"The sound for '{GameObject.Path}' could not be made: {done.Exception?.GetBaseException().Message}");
            return;
        }
        if (Target != null)
        {
            Target.Clip = done.Result;
            Arrived?.Invoke();
        }
    }
}
