using CatwalkDuel.Engine;

namespace CatwalkDuel.Game;

public static class Helper
{
    private const string BodyMarker = "_Body";

    /// <summary>
    /// Puts <paramref name="refTextures"/> on the "_MainTex" slot of every body material (name containing "_Body")
    /// of the active skinned renderers under <paramref name="refObject"/>, then of its active plain mesh renderers.
    /// </summary>
    public static void SetTextures(GameObject refObject, Texture2D refTextures)
    {
        foreach (var renderer in refObject.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: false))
        {
            SetBody(renderer, refTextures);
        }
        foreach (var renderer in refObject.GetComponentsInChildren<MeshRenderer>(includeInactive: false))
        {
            SetBody(renderer, refTextures);
        }
    }

    private static void SetBody(MeshRendererBase renderer, Texture2D texture)
    {
        foreach (var material in renderer.Materials)
        {
            if (material.Name.Contains(BodyMarker, StringComparison.Ordinal))
            {
                material.SetTexture(Material.MainTex, texture);
            }
        }
    }
}
