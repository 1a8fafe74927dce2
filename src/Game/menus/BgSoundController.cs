using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;

namespace CatwalkDuel.Game;

/// <summary>The one background-music carrier: the first one lives for the run; later copies remove themselves.</summary>
public sealed class BgSoundController : Component
{
    private static BgSoundController? instance;

    public static BgSoundController? Instance => instance != null && !instance.IsDestroyed ? instance : null;

    public AudioSource? Music;

    /// <summary>Forgets the live carrier, so a new engine starts without one (tests only).</summary>
    internal static void ResetForTests() => instance = null;

    protected override void Awake()
    {
        if (Instance != null && Instance != this && Instance.Engine == Engine)
        {
            GameObject.Destroy();
            return;
        }
        instance = this;
        Engine.World.DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => ApplySetting();

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Plays or stops the music as the music setting says.</summary>
    public void ApplySetting()
    {
        if (Music == null)
        {
            return;
        }
        if (SaveData.Instance.isMusic)
        {
            if (!Music.IsPlaying)
            {
                Music.Play();
            }
        }
        else
        {
            Music.Stop();
        }
    }
}
