namespace CatwalkDuel.Engine.Share;

/// <summary>Lets the player pass a text on: copy it or send it by e-mail.</summary>
public interface IShareSheet
{
    /// <summary>Opens the sheet with <paramref name="subject"/> as its title and <paramref name="text"/> as its body.</summary>
    void Show(string subject, string text);

    /// <summary>True while the sheet is open.</summary>
    bool IsOpen { get; }
}
