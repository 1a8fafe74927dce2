using CatwalkDuel.Engine.Raylib;

namespace CatwalkDuel.Game.Tests.Windowed;

/// <summary>
/// A test that needs a real window: skipped, with the reason, on a machine without a usable X display
/// (opening a window there would take the whole test process down).
/// </summary>
public sealed class WindowedFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Problem = new(DisplayProbe.Problem);

    public WindowedFactAttribute()
    {
        if (Problem.Value is string problem)
        {
            Skip = $"No window can be opened here: {problem}.";
        }
    }
}
