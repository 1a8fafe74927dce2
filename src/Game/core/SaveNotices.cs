using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

/// <summary>Tells the player, in a short notice, when progress can't be kept, and takes the notice down once it can.</summary>
public static class SaveNotices
{
    /// <summary>Long enough to read twice: losing progress is worth the attention.</summary>
    public const double Seconds = 6;

    /// <summary>Wires the save store to the engine's notice and checks at launch that the data folder takes writes.</summary>
    public static void Attach(GameEngine engine)
    {
        string? shown = null;
        GameQuillon_SaveLoad.NoticeChanged += notice =>
        {
            if (notice != null)
            {
                shown = notice;
                Toast.Show(engine, notice, Seconds);
            }
            else if (shown != null)
            {
                Toast.For(engine).Dismiss(shown);
                shown = null;
            }
        };
        var problem = engine.Data.WriteProblem(out var outcome);
        if (problem != null)
        {
            var what = outcome == WriteOutcome.DiskFull ? "is on a full disk" : "can't be written";
            engine.Log.Error($"The data folder '{engine.Data.Root}' {what} ({problem}): progress, settings and "
                + "the picture cache won't be kept this run. Start the game with --data-dir DIR to use another folder.");
            GameQuillon_SaveLoad.ReportUnwritableFolder(outcome);
        }
    }
}
