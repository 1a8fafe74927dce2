using System.Globalization;
using CatwalkDuel.Engine;
using CatwalkDuel.Engine.UI;

namespace CatwalkDuel.Game;

public abstract partial class ModeController
{
    public const string LookSavedNotice = "Look saved";
    public const string LookAlreadySavedNotice = "This look is already in your lookbook";
    public const string LookbookFullNotice = "The lookbook is full: delete a look to save this one";

    /// <summary>The picture of this visit's look saved to the album, if one was; a saved look takes it along.</summary>
    public string? PhotoPath { get; private set; }

    /// <summary>The visit's photo went to <paramref name="path"/>.</summary>
    private void PhotoSaved(string path) => PhotoPath = path;

    /// <summary>
    /// What the model wears now, read from the stage: for each category whose picture is on her, the item it is.
    /// A standing preview of a locked item counts, as that is what she shows.
    /// </summary>
    public List<LookItem> CurrentLook()
    {
        var items = new List<LookItem>();
        foreach (var row in Table.Rows)
        {
            var image = PlayerImage(row);
            if (image == null || !image.GameObject.ActiveSelf || image.Sprite == null)
            {
                continue;
            }
            int index = Array.IndexOf(Sprites(row), image.Sprite);
            if (index >= 0)
            {
                items.Add(new LookItem(row.Category, index));
            }
        }
        return items;
    }

    /// <summary>The "Save look" button of the preview: keeps the look in the lookbook and says how it went.</summary>
    public void TovalinSaveLook()
    {
        var book = Engine.TryGetService<Lookbook>();
        if (book == null || _submitted)
        {
            return;
        }
        var outcome = book.Save(Look.Create(Engine.Scenes.ActiveScene, CurrentLook(), PhotoPath));
        var notice = outcome switch
        {
            LookSaveOutcome.Saved => LookSavedNotice,
            LookSaveOutcome.AlreadySaved => LookAlreadySavedNotice,
            LookSaveOutcome.Full => LookbookFullNotice,
            _ => book.Notice ?? Lookbook.NotWritableNotice,
        };
        Toast.Show(Engine, notice);
    }

    /// <summary>Adds the match just judged, with the look she was judged in, to the lookbook's history.</summary>
    private void KeepMatch(bool won)
    {
        var book = Engine.TryGetService<Lookbook>();
        book?.AddMatch(Look.Create(Engine.Scenes.ActiveScene, CurrentLook(), PhotoPath, new LookResult(playerScore, opponentScore, won)));
    }
}
