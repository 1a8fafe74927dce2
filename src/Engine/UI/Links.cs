namespace CatwalkDuel.Engine.UI;

/// <summary>
/// Opens an address for the player. When no browser or mail program takes it, the player still gets it: the
/// address (or the message) goes to the clipboard and a notice says so, instead of a tap that does nothing.
/// </summary>
public static class Links
{
    /// <summary>Opens a web address; false when it could not be opened (the notice has been shown).</summary>
    public static bool Open(GameEngine engine, string? url)
    {
        if (engine.Urls.Open(url))
        {
            return true;
        }
        if (UrlOpener.IsAllowed(url, out var uri))
        {
            string address = uri!.AbsoluteUri;
            Copy(engine, address, "No browser opened. The address is copied to the clipboard:\n" + address,
                "No browser opened. The address is:\n" + address);
        }
        return false;
    }

    /// <summary>Opens a mail address; without a mail program <paramref name="message"/> goes to the clipboard.</summary>
    public static bool OpenMail(GameEngine engine, string mailto, string message)
    {
        if (engine.Urls.Open(mailto))
        {
            return true;
        }
        Copy(engine, message, "No mail program opened. The message is copied to the clipboard.", "No mail program opened.");
        return false;
    }

    private static void Copy(GameEngine engine, string text, string copied, string uncopied)
    {
        string notice = copied;
        try
        {
            engine.Platform.SetClipboard(text);
        }
        catch (Exception ex) when (ex is InvalidOperationException or IOException or System.Runtime.InteropServices.ExternalException)
        {
            engine.Log.Error($"Could not copy to the clipboard: {ex.Message}");
            notice = uncopied;
        }
        Toast.Show(engine, notice, seconds: 5);
    }
}
