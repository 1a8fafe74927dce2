namespace CatwalkDuel.Engine.Ads;

/// <summary>Runs rewarded-video callbacks the same way for every ad service.</summary>
internal static class AdCallbacks
{
    public static void Run(GameEngine engine, Action<bool> callback, bool completed)
    {
        // A scene change during the video may have destroyed the component that asked for it.
        if (callback.Target is Component { IsDestroyed: true } owner)
        {
            engine.Log.Info($"Rewarded video result dropped: {owner.GetType().Name} is gone.");
            return;
        }
        try
        {
            callback(completed);
        }
        catch (Exception ex)
        {
            engine.CountException();
            engine.Log.Error($"Rewarded video callback failed: {ex}");
        }
    }
}
