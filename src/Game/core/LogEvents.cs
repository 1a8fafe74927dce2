namespace CatwalkDuel.Game;

/// <summary>The event logger. Its operations do nothing; callers still build their identifiers.</summary>
public sealed class LogEvents
{
    private static LogEvents? instance;

    public static LogEvents Instance => instance ??= new LogEvents();

    public void EventStarted(string SceneName, string Identifier, string value) { }
    public void EventCompleted(string SceneName, string Identifier, string value) { }
    public void EventFailed(string SceneName, string Identifier, string value) { }
    public void Event(string SceneName, string Identifier, string value) { }
}
