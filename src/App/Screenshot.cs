using CatwalkDuel.Engine;

namespace CatwalkDuel.App;

/// <summary>Saves the last drawn frame as a PNG and says how many colours it has, so a blank frame is easy to spot.</summary>
internal static class Screenshot
{
    public static bool Save(GameEngine engine, string path)
    {
        var frame = engine.CaptureFrame();
        if (!DataFolder.WriteAtomic(path, s => PngEncoder.Write(s, frame), engine.Log))
        {
            engine.Log.Error($"Screenshot could not be written to '{path}'.");
            return false;
        }
        engine.Log.Info($"Screenshot saved: {path} ({frame.Width}x{frame.Height}, {DistinctColours(frame)} colours)");
        return true;
    }

    public static int DistinctColours(Texture2D t)
    {
        var seen = new HashSet<int>();
        var px = t.Pixels;
        for (int i = 0; i < px.Length; i += 4)
        {
            seen.Add(BitConverter.ToInt32(px, i));
        }
        return seen.Count;
    }
}
