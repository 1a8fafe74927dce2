namespace CatwalkDuel.Engine;

/// <summary>
/// Told as each part of a frame ends, so a bench can say which part allocated or took the time. The engine calls one
/// only when it is set (<see cref="GameEngine.Tracer"/>); a game runs without.
/// </summary>
internal interface IFrameTracer
{
    /// <param name="step">The part of the frame that ended: "Update", "Emit", "task", "input", "render"...</param>
    /// <param name="who">Whose part it was, when it was one object's: a component, a tween, a hook's delegate.</param>
    void After(string step, object? who = null);
}
