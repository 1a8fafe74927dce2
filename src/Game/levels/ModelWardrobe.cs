using CatwalkDuel.Engine;
using CatwalkDuel.Engine.Components;
using CatwalkDuel.Game.SceneSetup;

namespace CatwalkDuel.Game;

/// <summary>The slots of a model on the play scene's stage: what a challenge puts on her.</summary>
public sealed class ModelWardrobe : Component
{
    public Dictionary<string, Image> Slots = new();

    /// <summary>Sparkles played over her when something is put on.</summary>
    public ParticleEffect? WearSparkle;

    /// <summary>Categories worn in this play, in order.</summary>
    public List<string> Worn { get; } = new();

    public bool Wear(string category, Sprite? sprite)
    {
        if (!Slots.TryGetValue(category, out var slot) || sprite == null)
        {
            return false;
        }
        CharacterBuilder.Dress(slot, sprite);
        Worn.Add(category);
        WearSparkle?.Play();
        return true;
    }
}
