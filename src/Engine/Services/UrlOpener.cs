/*
 * Checks an address against three permitted schemes before handing it to the platform. Open runs
 * IsAllowed first, records the parsed address in Opened, then calls the platform's opener. A
 * refusal, or one of the three exception types it catches, is logged and comes back as false.
 */
namespace CatwalkDuel.Engine;

/// <summary>Opens web and mail addresses with the system's handler; anything else is refused and logged.</summary>
public sealed class UrlOpener
{
    private readonly IPlatform _platform;
    private readonly ILog _log;

    internal UrlOpener(IPlatform platform, ILog log)
    {
        _platform = platform;
        _log = log;
    }

    /// <summary>Addresses opened this run (tests read it).</summary>
    public List<string> Opened { get; } = new();

    public static bool IsAllowed(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var u))
        {
            return false;
        }
        if (u.Scheme == Uri.UriSchemeMailto)
        {
            uri = u;
            return true;
        }
        if ((u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps) && !string.IsNullOrEmpty(u.Host))
        {
            uri = u;
            return true;
        }
        return false;
    }

    public bool Open(string? url)
    {
        if (!IsAllowed(url, out var uri))
        {
            _log.Warn($"Refused to open '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        // Added before the attempt, so an address whose opening then fails is listed too.
        Opened.Add(uri!.AbsoluteUri);
        try
        {
            _platform.OpenExternal(uri.AbsoluteUri);
            return true;
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            _log.Error($"Could not open '{uri.AbsoluteUri}': {ex.Message}");
            return false;
        }
    }
}
