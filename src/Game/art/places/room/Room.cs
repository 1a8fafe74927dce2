/*
 * Lists the room's images and draws its empty shell, its pieces and a decorated preview.
 * RoomEntries pairs each output path and size with a drawing callback; sizes and counts come from
 * RoomLayout. Piece callbacks go through RoomPiece, which looks up the painter for a kind in
 * RoomPieces. RoomPreview uses the same route, painting RoomBase first and then one variant of
 * each kind in RoomLayout.DrawOrder.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

public static partial class PlacesArt
{
    /// <summary>
    /// Painters work in local coordinates from (0, 0) to width and height; placing a piece in the
    /// room is the caller's job.
    /// </summary>
    private delegate void RoomPieceDraw(SKCanvas c, int variant, int width, int height);

    // How each furniture kind of the room layout is drawn (one file per kind beside this one).
    private static readonly Dictionary<string, RoomPieceDraw> RoomPieces = new()
    {
        ["Walls"] = Wallpaper,
        ["Windows"] = RoomWindow,
        ["curtains"] = Curtains,
        ["WallDec"] = WallDecoration,
        ["Rugs"] = Rug,
        ["Bed"] = Bed,
        ["Sofa"] = Sofa,
    };

    /// <summary>
    /// An iterator, so entries are made as the caller enumerates, and nothing is painted until an
    /// entry's callback runs.
    /// </summary>
    private static IEnumerable<Entry> RoomEntries()
    {
        yield return new("places-room", "places/room/base", Width, Height, RoomBase);
        foreach (var kind in RoomLayout.Kinds)
        {
            var (w, h) = RoomLayout.PixelSize(kind);
            for (int i = 0; i < RoomLayout.VariantCount; i++)
            {
                // The callback runs later, and a for loop has one shared i. Without this copy
                // every callback would see the final value, VariantCount, instead of its own
                // variant.
                int v = i;
                string k = kind;
                yield return new("places-room", $"places/room/{kind}/{i}", w, h, c => RoomPiece(c, k, v, w, h));
            }
        }
        yield return new("places-room-dirty", "places/room/dirty", Width, Height, DirtyRoom);
        for (int i = 0; i < RoomLayout.DirtyPieceCount; i++)
        {
            // Copied for the same reason as the variant index above; w and h are fresh in each
            // pass already.
            int k = i;
            var (w, h) = RoomLayout.DirtyPixelSize(i);
            yield return new("places-room-dirty", $"places/room/dirty/{i}", w, h, c => DirtPiece(c, k, w, h));
        }
        yield return new("places-room", "places/room/preview", Width, Height, c => RoomPreview(c, 0));
    }

    /// <summary>The whole decorated room with one variant of every kind, for the review sheet.</summary>
    private static void RoomPreview(SKCanvas c, int variant)
    {
        RoomBase(c);
        foreach (var kind in RoomLayout.DrawOrder)
        {
            var (l, t, w, h) = RoomLayout.DrawRect(kind);
            c.Save();
            // Moves the origin to the piece's slot, and Restore resets it so offsets don't add up
            // from piece to piece.
            c.Translate(l, t);
            // Adding the name's length varies the choice between kinds, while the modulo keeps it
            // in range. Names of equal length, such as "Rugs" and "Sofa", get the same variant
            // number.
            RoomPiece(c, kind, (variant + kind.Length) % RoomLayout.VariantCount, w, h);
            c.Restore();
        }
    }

    private static void RoomBase(SKCanvas c)
    {
        using (var wall = Vertical(0, 720, new SKColor(0xFF, 0xEE, 0xF2), new SKColor(0xF6, 0xD4, 0xE0)))
        {
            c.DrawRect(new SKRect(0, 0, Width, 720), wall);
        }
        // Wooden floor in perspective.
        using (var floor = Vertical(720, Height, new SKColor(0xE8, 0xB8, 0x90), new SKColor(0xB8, 0x7C, 0x58)))
        {
            c.DrawRect(new SKRect(0, 720, Width, Height), floor);
        }
        using (var seam = Stroke(new SKColor(0x8A, 0x50, 0x30, 70), 2.5f, false))
        {
            for (int i = -14; i <= 14; i++)
            {
                float xb = 960 + i * 170f;
                // Board seams lie 93.5 apart at the wall and 170 apart at the bottom edge, fanning
                // out from x = 960.
                float xh = 960 + i * 170f * 0.55f;
                c.DrawLine(xh, 720, xb, Height, seam);
            }
            var rnd = new Random(3);
            for (int row = 0; row < 7; row++)
            {
                // Squared steps push the rows apart towards the viewer: the first lies 1/64 of the
                // way down the floor, the seventh 49/64.
                float y = 720 + (Height - 720) * (row + 1) * (row + 1) / 64f;
                for (int i = -14; i <= 14; i += 1)
                {
                    // About one board in three gets a joint. The draw is made for every board, so
                    // the seed fixes the whole pattern.
                    if (rnd.Next(3) == 0)
                    {
                        // Repeats the seams' fan: 0.55 at the wall, 1 at the bottom. With i + 0.5
                        // the joint is centred between two seams at any depth, so this 0.55 must
                        // match the one used for xh.
                        float f = 0.55f + 0.45f * (y - 720) / (Height - 720);
                        float x = 960 + (i + 0.5f) * 170f * f;
                        c.DrawLine(x - 40 * f, y, x + 40 * f, y, seam);
                    }
                }
            }
        }
        using (var sheen = Radial(960, 760, 900, [SKColors.White.WithAlpha(0.25f), SKColors.White.WithAlpha(0f)], null))
        {
            c.Save();
            // Flattens the round sheen into an ellipse of radii 900 by 315, so that it seems to
            // lie on the floor.
            c.Scale(1f, 0.35f, 960, 760);
            c.DrawCircle(960, 760, 900, sheen);
            c.Restore();
        }
        // Skirting board.
        using (var skirting = Vertical(700, 730, SKColors.White, new SKColor(0xE8, 0xD8, 0xE0)))
        {
            // Drawn over both wall and floor, hiding their meeting line at 720.
            c.DrawRect(new SKRect(0, 696, Width, 730), skirting);
        }
        using (var shade = Vertical(730, 760, new SKColor(80, 30, 20, 70), new SKColor(80, 30, 20, 0)))
        {
            c.DrawRect(new SKRect(0, 730, Width, 760), shade);
        }
        // The window opening the window variants sit in.
        var (l, t, w, h) = RoomLayout.DrawRect("Windows");
        // Takes the slot from RoomLayout, so the opening follows the window pieces if the layout
        // moves. The inset of 30 a side needs a slot more than 60 wide and high.
        var win = new SKRect(l + 30, t + 30, l + w - 30, t + h - 30);
        using (var sky = Vertical(win.Top, win.Bottom, new SKColor(0x9A, 0xD4, 0xF8), new SKColor(0xE0, 0xF4, 0xFF)))
        {
            c.DrawRect(win, sky);
        }
        using (var frame = Stroke(SKColors.White, 16f))
        {
            c.DrawRect(win, frame);
        }
        PlacesKit.Vignette(c, 0.2f, new SKColor(120, 40, 80));
    }

    private static void RoomPiece(SKCanvas c, string kind, int v, int w, int h)
    {
        // A kind with no painter draws nothing and raises no error. The lookup is case-sensitive,
        // so names must match the keys exactly, including the lower-case "curtains".
        if (RoomPieces.TryGetValue(kind, out var draw))
        {
            draw(c, v, w, h);
        }
    }

    /// <summary>A variant's entry in a piece's table; variants past the end take the last entry.</summary>
    private static T Variant<T>(T[] table, int v) => table[v >= 0 && v < table.Length ? v : table.Length - 1];
}
