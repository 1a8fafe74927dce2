/*
 * Paints the pictures for a decorated room and its dirty state with drawing code, and lists them
 * as entries that pair a path and a size with a drawing callback. RoomEntries builds the list;
 * nothing is painted until a callback runs. RoomPiece and DirtPiece map a kind or an index to a
 * painter that works in local coordinates with its origin at the top left. RoomPreview and
 * DirtyRoom reuse those painters by translating the canvas to the place RoomLayout gives. Later
 * drawing covers earlier drawing, so statement order inside a painter is its layering. The random
 * generators here have fixed seeds, so redrawing gives the same details.
 */
using SkiaSharp;
using static CatwalkDuel.Game.Art.Shapes;

namespace CatwalkDuel.Game.Art;

public static partial class PlacesArt
{
    /// <summary>
    /// Runs lazily, as the caller enumerates it. The paths contain the kind and the variant or
    /// piece number, so renaming a kind in RoomLayout or reordering the cases of a painter changes
    /// which picture a path stands for. Pieces take their size from RoomLayout, while the base, the
    /// dirty scene and the preview use the full Width by Height.
    /// </summary>
    private static IEnumerable<Entry> RoomEntries()
    {
        yield return new("places-room", "places/room/base", Width, Height, RoomBase);
        foreach (var kind in RoomLayout.Kinds)
        {
            var (w, h) = RoomLayout.PixelSize(kind);
            for (int i = 0; i < RoomLayout.VariantCount; i++)
            {
                // The callback may run after the loop has moved on, and a for loop has one shared
                // variable. Capturing i directly would make late callbacks see its final value,
                // VariantCount, instead of their own number.
                int v = i;
                string k = kind;
                yield return new("places-room", $"places/room/{kind}/{i}", w, h, c => RoomPiece(c, k, v, w, h));
            }
        }
        yield return new("places-room-dirty", "places/room/dirty", Width, Height, DirtyRoom);
        for (int i = 0; i < RoomLayout.DirtyPieceCount; i++)
        {
            // Copied for the same reason as above: the lambda must keep this piece's index, not
            // the shared loop counter.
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
        // DrawOrder, not Kinds, decides the overlap here: a kind listed later is painted over the
        // earlier ones.
        foreach (var kind in RoomLayout.DrawOrder)
        {
            var (l, t, w, h) = RoomLayout.DrawRect(kind);
            c.Save();
            c.Translate(l, t);
            // Adding the length of the kind's name spreads the variants, so the preview does not
            // show one number throughout. With three variants and variant 0, "Bed" gives 3 % 3 = 0
            // and "Walls" gives 5 % 3 = 2. The remainder keeps the result below VariantCount.
            RoomPiece(c, kind, (variant + kind.Length) % RoomLayout.VariantCount, w, h);
            c.Restore();
        }
    }

    /// <summary>
    /// Fills the full scene from back to front, so it must run before any furniture is drawn. Wall
    /// and floor meet at y = 720, the horizon that the seam, skirting and shade coordinates below
    /// are all based on; moving it means changing them together.
    /// </summary>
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
            // Seams fan out from the centre line x = 960. They are 170 apart at the bottom edge
            // and 170 * 0.55 = 93.5 apart at the horizon, so seam 1 runs from x = 1053.5 at y =
            // 720 to x = 1130 at the bottom.
            for (int i = -14; i <= 14; i++)
            {
                float xb = 960 + i * 170f;
                float xh = 960 + i * 170f * 0.55f;
                c.DrawLine(xh, 720, xb, Height, seam);
            }
            // The fixed seed keeps the board ends in place on every redraw. One number is drawn
            // per row and board, so changing the loop bounds or their order reshuffles the
            // pattern.
            var rnd = new Random(3);
            for (int row = 0; row < 7; row++)
            {
                // Squaring the row number makes the gaps grow towards the viewer: row 0 lies 1/64
                // of the way down the floor, row 1 lies 4/64 and row 6 lies 49/64.
                float y = 720 + (Height - 720) * (row + 1) * (row + 1) / 64f;
                for (int i = -14; i <= 14; i += 1)
                {
                    if (rnd.Next(3) == 0)
                    {
                        // The seam spacing at this depth: 0.55 at the horizon, 1 at the bottom
                        // edge, linear in between. It must match the factor 0.55 used for the
                        // seams, otherwise the short joints drift off their boards. The half step
                        // added to i centres a joint between two seams.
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
            // Squashes the circle about its own centre, so the radius of 900 becomes 900 across
            // and 315 up and down, a flat pool of light. The restore below keeps the squash from
            // reaching the skirting.
            c.Scale(1f, 0.35f, 960, 760);
            c.DrawCircle(960, 760, 900, sheen);
            c.Restore();
        }
        // Skirting board.
        using (var skirting = Vertical(700, 730, SKColors.White, new SKColor(0xE8, 0xD8, 0xE0)))
        {
            // Drawn after the wall and the floor so that it hides the line where they meet and the
            // upper ends of the seams.
            c.DrawRect(new SKRect(0, 696, Width, 730), skirting);
        }
        using (var shade = Vertical(730, 760, new SKColor(80, 30, 20, 70), new SKColor(80, 30, 20, 0)))
        {
            c.DrawRect(new SKRect(0, 730, Width, 760), shade);
        }
        // The window opening the window variants sit in.
        var (l, t, w, h) = RoomLayout.DrawRect("Windows");
        // The opening is 30 in from the layout rectangle, and the frame stroke of 16 is centred on
        // that edge, so the frame covers 22 to 38. Wallpaper cuts its hole at 22 to match; change
        // these numbers together.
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
        // The names are matched exactly, including case, so "curtains" must stay lower case. A
        // kind without a case here draws nothing and raises no error, so a new kind in RoomLayout
        // needs a case as well.
        switch (kind)
        {
            case "Walls":
                Wallpaper(c, v, w, h);
                break;
            case "Windows":
                RoomWindow(c, v, w, h);
                break;
            case "curtains":
                Curtains(c, v, w, h);
                break;
            case "WallDec":
                WallDecoration(c, v, w, h);
                break;
            case "Rugs":
                Rug(c, v, w, h);
                break;
            case "Bed":
                Bed(c, v, w, h);
                break;
            case "Sofa":
                Sofa(c, v, w, h);
                break;
        }
    }

    /// <summary>
    /// Works in the local space of the "Walls" piece. Everything up to the final restore is drawn
    /// under the window cut-out, including the moulding, the rail and the pale lower panel.
    /// </summary>
    private static void Wallpaper(SKCanvas c, int v, int w, int h)
    {
        // Variants 0 and 1 are matched by number and any other value gets the third scheme. The
        // pattern colours are translucent, so the gradient beneath still shows through them.
        var (top, bottom, pattern) = v switch
        {
            0 => (new SKColor(0xFF, 0xE4, 0xEE), new SKColor(0xF8, 0xC8, 0xDA), new SKColor(0xFF, 0xFF, 0xFF, 120)),
            1 => (new SKColor(0xEC, 0xE0, 0xFF), new SKColor(0xD4, 0xC4, 0xF4), new SKColor(0xFF, 0xFF, 0xFF, 130)),
            _ => (new SKColor(0xDC, 0xF6, 0xF0), new SKColor(0xB8, 0xE6, 0xDC), new SKColor(0xFF, 0xFF, 0xFF, 140)),
        };
        // The paint stops at the room's window opening and its frame, which stay the room's own.
        var (wl, wt, ww, wh) = RoomLayout.DrawRect("Windows");
        var (pl, pt, _, _) = RoomLayout.DrawRect("Walls");
        c.Save();
        // Subtracting the origin of "Walls" turns the window rectangle from room coordinates into
        // this piece's own. The 22 is the outer edge of the frame in RoomBase: 30 minus half of
        // its 16 stroke. The hole lines up only while the piece is drawn at the same scale as its
        // layout rectangle.
        c.ClipRect(new SKRect(wl - pl + 22, wt - pt + 22, wl - pl + ww - 22, wt - pt + wh - 22), SKClipOperation.Difference);
        using (var bg = Vertical(0, h, top, bottom))
        {
            c.DrawRect(new SKRect(0, 0, w, h), bg);
        }
        using var p = Fill(pattern);
        switch (v)
        {
            case 0:
                // Soft stripes with little hearts.
                for (float x = 0; x < w; x += 120)
                {
                    c.DrawRect(new SKRect(x, 0, x + 50, h), p);
                }
                using (var hp = Fill(Rose.WithAlpha(0.25f)))
                {
                    for (float y = 60; y < h; y += 110)
                    {
                        // Stripes cover 0 to 50 of each 120 step, which leaves a gap from 50 to
                        // 120. Starting at 85 puts the hearts in the middle of that gap.
                        for (float x = 85; x < w; x += 120)
                        {
                            // The float remainder staggers neighbouring columns by 55, half the
                            // row step of 110. At x = 85 it is 0.708, an offset of about 39; at x
                            // = 205 it is 1.708, about 94; at x = 325 it is back to 0.708.
                            using var heart = Heart(x, y + (x / 120 % 2) * 55, 26);
                            c.DrawPath(heart, hp);
                        }
                    }
                }
                break;
            case 1:
                // Stars and dots.
                for (float y = 40; y < h; y += 90)
                {
                    // Shifts alternate rows by 60, half the column step. At y = 40 the remainder
                    // is 0.444, so x starts near 66.7; at y = 130 it is 1.444, so x starts near
                    // 126.7; at y = 220 the first start returns.
                    for (float x = 40 + (y / 90 % 2) * 60; x < w; x += 120)
                    {
                        using var s = Star(x, y, 18, 8);
                        c.DrawPath(s, p);
                        c.DrawCircle(x + 60, y + 45, 5, p);
                    }
                }
                break;
            default:
                // Little flower sprigs.
                using (var leaf = Fill(new SKColor(0x6A, 0xB8, 0x9A, 90)))
                {
                    for (float y = 50; y < h; y += 120)
                    {
                        // The same stagger with this pattern's steps: rows start at about 81.25
                        // and 156.25 in turn, 75 apart, which is half the column step of 150.
                        for (float x = 50 + (y / 120 % 2) * 75; x < w; x += 150)
                        {
                            // Five petals sit 72 degrees apart at distance 10 with radius 8. They
                            // overlap, and the later centre dot covers the place where they meet.
                            for (int k = 0; k < 5; k++)
                            {
                                float a = k * MathF.PI * 2 / 5;
                                c.DrawCircle(x + 10 * MathF.Cos(a), y + 10 * MathF.Sin(a), 8, p);
                            }
                            using var centre = Fill(GoldLight.WithAlpha(0.7f));
                            c.DrawCircle(x, y, 5, centre);
                            c.DrawOval(new SKRect(x + 10, y + 16, x + 34, y + 26), leaf);
                        }
                    }
                }
                break;
        }
        // Top moulding and a chair rail keep the wall from looking flat; the moulding takes the paint's own tint
        // so it reads as trim, not as a white band along the top.
        using var moulding = Vertical(0, 24, Lighter(top, 0.45f), Darker(top, 0.06f));
        c.DrawRect(new SKRect(0, 0, w, 22), moulding);
        // The rail ends at h - 184, exactly where the translucent panel below begins. Both are
        // measured from the bottom, so they keep their height above the floor if the piece grows
        // taller.
        using var rail = Vertical(h - 200, h - 180, SKColors.White, new SKColor(0xE8, 0xDC, 0xE4));
        c.DrawRect(new SKRect(0, h - 200, w, h - 184), rail);
        using var lower = Fill(SKColors.White.WithAlpha(0.3f));
        c.DrawRect(new SKRect(0, h - 184, w, h), lower);
        c.Restore();
    }

    /// <summary>
    /// Builds the outline first, fills it with the frame colour, paints the view inside it and then
    /// puts the bars, the outline and the sill on top. The outline path is used for shadow, fill,
    /// clip and edge, so it has to live until the edge is drawn.
    /// </summary>
    private static void RoomWindow(SKCanvas c, int v, int w, int h)
    {
        var frame = v switch { 0 => SKColors.White, 1 => new SKColor(0xF2, 0xC8, 0x7A), _ => new SKColor(0xF4, 0xA8, 0xC8) };
        var r = new SKRect(14, 14, w - 14, h - 14);
        SKPath shape;
        using (var b = new SKPathBuilder())
        {
            if (v == 1)
            {
                b.MoveTo(r.Left, r.Bottom);
                // The straight side stops half a width below the top, which is where the arc
                // starts at 180 degrees.
                b.LineTo(r.Left, r.Top + r.Width / 2);
                // A square box as wide as the window gives a true semicircle. Sweeping 180 degrees
                // from the left side passes over the top and ends on the right side, ready for the
                // line down.
                b.ArcTo(new SKRect(r.Left, r.Top, r.Right, r.Top + r.Width), 180, 180, false);
                b.LineTo(r.Right, r.Bottom);
                b.Close();
            }
            else
            {
                b.AddRoundRect(r, v == 2 ? 60 : 14, v == 2 ? 60 : 14);
            }
            // Detach hands the finished path over, so it outlives the builder that is disposed
            // here. The using block below then owns it and disposes it.
            shape = b.Detach();
        }
        using (shape)
        {
            Shadow(c, shape, 6, 10, 10, new SKColor(80, 20, 50, 100));
            using (var fp = Fill(frame))
            {
                c.DrawPath(shape, fp);
            }
            c.Save();
            using (var inner = new SKPathBuilder())
            {
                inner.AddPath(shape);
            }
            // The hill ovals are far larger than the window and run past its edges; this clip cuts
            // them to the outline. Leaving it out would paint hills across the surrounding room.
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            var glass = Inset(r, 18);
            // Views: day with clouds, sunset over hills, a starry night.
            var (top, bottom) = v switch
            {
                0 => (new SKColor(0x7C, 0xC8, 0xF8), new SKColor(0xD8, 0xF0, 0xFF)),
                1 => (new SKColor(0xFF, 0x9A, 0x9A), new SKColor(0xFF, 0xD8, 0x9A)),
                _ => (new SKColor(0x1A, 0x1A, 0x5A), new SKColor(0x6A, 0x3A, 0x9A)),
            };
            using (var sky = Vertical(glass.Top, glass.Bottom, top, bottom))
            {
                c.DrawRect(glass, sky);
            }
            if (v == 0)
            {
                using var cloud = Fill(SKColors.White.WithAlpha(0.9f));
                c.DrawOval(new SKRect(60, 90, 200, 130), cloud);
                c.DrawCircle(110, 92, 30, cloud);
                c.DrawOval(new SKRect(230, 180, 350, 210), cloud);
                using var hill = Fill(new SKColor(0x8A, 0xD0, 0x8A));
                c.DrawOval(new SKRect(-60, h - 140, 260, h + 60), hill);
                c.DrawOval(new SKRect(180, h - 110, 520, h + 80), hill);
            }
            else if (v == 1)
            {
                Glow(c, w / 2f, h - 130, 130, new SKColor(255, 240, 200), 0.9f);
                using var sun = Fill(new SKColor(255, 240, 190));
                c.DrawCircle(w / 2f, h - 130, 44, sun);
                using var hill = Fill(new SKColor(0xB0, 0x5A, 0x7A));
                c.DrawOval(new SKRect(-80, h - 120, 300, h + 80), hill);
                c.DrawOval(new SKRect(140, h - 100, 520, h + 80), hill);
            }
            else
            {
                // The stars go down before the moon, so that the moon and its shadow disc cover
                // those that fall behind them.
                Twinkles(c, glass, 40, 13, SKColors.White, 1.5f, 3.5f);
                using var moon = Fill(new SKColor(255, 250, 220));
                c.DrawCircle(w - 120, 110, 34, moon);
                using var bite = Fill(new SKColor(0x1A, 0x1A, 0x5A));
                // Covers part of the moon with a disc moved 16 right and 10 up, which leaves a
                // crescent at the lower left. The colour repeats the top colour of the night sky,
                // so the two must change together or the disc becomes visible.
                c.DrawCircle(w - 104, 100, 30, bite);
            }
            // Reflection streaks.
            using (var streak = Fill(SKColors.White.WithAlpha(0.25f)))
            {
                using var s = new SKPathBuilder();
                // A slanted band 80 wide whose top lies 120 further right than its bottom.
                s.MoveTo(glass.Left + 40, glass.Bottom);
                s.LineTo(glass.Left + 120, glass.Bottom);
                s.LineTo(glass.Left + 240, glass.Top);
                s.LineTo(glass.Left + 160, glass.Top);
                s.Close();
                c.DrawPath(s, streak);
            }
            c.Restore();
            // The clip has to be lifted before this point: the outline stroke is centred on the
            // path, and the clip would remove its outer half.
            using var bars = Stroke(frame, 12f);
            c.DrawLine(w / 2f, r.Top, w / 2f, r.Bottom, bars);
            c.DrawLine(r.Left, h * 0.55f, r.Right, h * 0.55f, bars);
            using var edge = Stroke(Darker(frame, 0.15f), 4f);
            c.DrawPath(shape, edge);
        }
        // Sill.
        using var sill = Vertical(h - 30, h, SKColors.White, new SKColor(0xE0, 0xD0, 0xDA));
        c.DrawRoundRect(new SKRect(0, h - 28, w, h - 2), 6, 6, sill);
        if (v == 2)
        {
            // A little potted plant on the sill.
            PlacesKit.Bush(c, w - 70, h - 36, 70, new SKColor(0x5A, 0xB0, 0x6A), 5, RoseLight);
            using var pot = Vertical(h - 60, h - 28, Coral, Darker(Coral, 0.2f));
            c.DrawRoundRect(new SKRect(w - 96, h - 62, w - 44, h - 28), 6, 6, pot);
        }
    }

    /// <summary>
    /// Hangs two mirrored panels from a rod and then lays the valance over their tops. The middle
    /// stays empty so the window behind shows through, which is why this piece is painted after the
    /// window in a full room.
    /// </summary>
    private static void Curtains(SKCanvas c, int v, int w, int h)
    {
        var color = v switch { 0 => new SKColor(0xF8, 0x8C, 0xB8), 1 => new SKColor(0x8E, 0x4A, 0xC8), _ => new SKColor(0x3A, 0xB8, 0xA8) };
        // Rod.
        using (var rod = Vertical(10, 30, GoldLight, GoldDeep))
        {
            c.DrawRoundRect(new SKRect(6, 12, w - 6, 28), 8, 8, rod);
            c.DrawCircle(14, 20, 16, rod);
            c.DrawCircle(w - 14, 20, 16, rod);
        }
        foreach (bool left in new[] { true, false })
        {
            c.Save();
            if (!left)
            {
                // Mirrors about the vertical centre line, so x becomes w - x and the left panel's
                // numbers serve for the right one. The outer restore at the end of the loop body
                // undoes it.
                c.Scale(-1, 1, w / 2f, 0);
            }
            // The panel's widths are fractions of this. With w = 1000 it is 300: the inner edge is
            // at x = 320 at the top, pinches in to 155 at the tie and flares out to 275 at the
            // hem.
            float pw = w * 0.3f;
            using var panel = new SKPathBuilder();
            panel.MoveTo(20, 26);
            panel.LineTo(20 + pw, 26);
            panel.CubicTo(20 + pw * 0.9f, h * 0.35f, 20 + pw * 0.5f, h * 0.5f, 20 + pw * 0.45f, h * 0.6f);
            panel.CubicTo(20 + pw * 0.6f, h * 0.75f, 20 + pw * 0.8f, h * 0.9f, 20 + pw * 0.85f, h - 4);
            panel.LineTo(10, h - 4);
            panel.Close();
            using var shape = panel.Snapshot();
            Shadow(c, shape, 6, 8, 10, new SKColor(60, 10, 40, 90));
            using (var body = Linear(new SKPoint(10, 0), new SKPoint(20 + pw, 0), [Darker(color, 0.25f), Lighter(color, 0.2f), color, Darker(color, 0.2f)], [0f, 0.3f, 0.6f, 1f]))
            {
                if (v == 0)
                {
                    // The gradient supplies the colours, so only the alpha of the paint's colour
                    // matters here. It fades the whole gradient slightly and makes this variant
                    // look sheer.
                    body.Color = body.Color.WithAlpha(230);
                }
                c.DrawPath(shape, body);
            }
            c.Save();
            // Folds and dots are drawn as plain rectangles and rows that ignore the curved edge,
            // so they rely on this clip to stay on the cloth.
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            for (int i = 0; i < 5; i++)
            {
                // Spaces five folds at pw / 4.5, so the last begins 4 / 4.5, or about 0.89, of the
                // way across the top. Each is 20 wide and runs from dark to light to suggest a
                // crease.
                float x = 24 + i * pw / 4.5f;
                using var fold = Linear(new SKPoint(x - 10, 0), new SKPoint(x + 10, 0), [SKColors.Black.WithAlpha(0f), SKColors.Black.WithAlpha(0.18f), SKColors.White.WithAlpha(0.18f), SKColors.Black.WithAlpha(0f)], [0f, 0.4f, 0.6f, 1f]);
                c.DrawRect(new SKRect(x - 10, 0, x + 10, h), fold);
            }
            if (v == 2)
            {
                using var dots = Fill(SKColors.White.WithAlpha(0.6f));
                for (float y = 50; y < h; y += 40)
                {
                    // Staggers alternate rows by 20, half the dot step: the remainder is 1.25 at y
                    // = 50, so x starts at 55, and 0.25 at y = 90, so x starts at 35.
                    for (float x = 30 + (y / 40 % 2) * 20; x < 20 + pw; x += 40)
                    {
                        c.DrawCircle(x, y, 5, dots);
                    }
                }
            }
            c.Restore();
            // Drawn after the clip is lifted because the band is wider than the cloth it gathers:
            // 0.62 of pw against 0.45 at the pinch. Its height range takes in the pinch at 0.6 of
            // h.
            using var tie = Vertical(h * 0.58f, h * 0.64f, GoldLight, GoldDeep);
            c.DrawRoundRect(new SKRect(8, h * 0.58f, 20 + pw * 0.62f, h * 0.63f), 8, 8, tie);
            c.Restore();
        }
        // A scalloped valance across the top.
        using var val = new SKPathBuilder();
        val.MoveTo(10, 20);
        val.LineTo(w - 10, 20);
        val.LineTo(w - 10, 80);
        int n = 6;
        // Both operands are integers, so the step is a whole number of pixels: w = 500 gives 480 /
        // 6 = 80.
        float step = (w - 20) / n;
        // The path is already at the right end, so the scallops are added from right to left; the
        // other direction would cross the shape.
        for (int i = n - 1; i >= 0; i--)
        {
            // A quadratic curve goes only halfway to its control point, so the scallops hang down
            // to y = 105, not 130.
            val.QuadTo(10 + i * step + step / 2, 130, 10 + i * step, 80);
        }
        val.Close();
        using var vs = val.Snapshot();
        Shadow(c, vs, 0, 6, 8, new SKColor(60, 10, 40, 90));
        using (var vp = Vertical(20, 120, Lighter(color, 0.15f), Darker(color, 0.15f)))
        {
            c.DrawPath(vs, vp);
        }
        using var trim = Fill(GoldLight);
        for (int i = 0; i <= n; i++)
        {
            // One bead more than there are scallops, since the joints include both ends.
            c.DrawCircle(10 + i * step, 84, 7, trim);
        }
    }

    /// <summary>
    /// Draws one of three unrelated arrangements. Much of the horizontal placing is in fixed pixels
    /// and does not follow w: the pictures reach x = 440 and the lamp shade x = 420, so check these
    /// numbers if RoomLayout changes the width of this piece.
    /// </summary>
    private static void WallDecoration(SKCanvas c, int v, int w, int h)
    {
        switch (v)
        {
            case 0:
            {
                // Three framed pictures: a heart, a dress, a star.
                var frames = new[] { new SKRect(20, 40, 150, 200), new SKRect(170, 10, 300, 210), new SKRect(320, 50, 440, 190) };
                var art = new[] { Rose, Violet, Gold };
                // Frames, colours and shapes are matched by position, so a fourth picture needs a
                // new item in both arrays and a case in the shape switch.
                for (int i = 0; i < 3; i++)
                {
                    var f = frames[i];
                    Shadow(c, f, 6, 4, 8, 8, new SKColor(60, 10, 40, 100));
                    using (var fp = Vertical(f.Top, f.Bottom, GoldLight, GoldDeep))
                    {
                        c.DrawRoundRect(f, 6, 6, fp);
                    }
                    var inner = Inset(f, 12);
                    using (var ip = Vertical(inner.Top, inner.Bottom, SKColors.White, new SKColor(0xFF, 0xE8, 0xF0)))
                    {
                        c.DrawRect(inner, ip);
                    }
                    using var ap = Vertical(inner.Top, inner.Bottom, Lighter(art[i], 0.3f), art[i]);
                    using var shape = i switch
                    {
                        0 => Heart(inner.MidX, inner.MidY, inner.Width * 0.7f),
                        1 => Drop(inner.MidX, inner.MidY, inner.Width * 0.6f, inner.Height * 0.75f),
                        _ => Star(inner.MidX, inner.MidY, inner.Width * 0.38f, inner.Width * 0.16f),
                    };
                    c.DrawPath(shape, ap);
                }
                break;
            }
            case 1:
            {
                // A shelf with plants, books and a lamp.
                var shelf = new SKRect(20, h - 60, w - 20, h - 36);
                Shadow(c, shelf, 4, 0, 8, 6, new SKColor(60, 10, 40, 110));
                using (var sp = Vertical(shelf.Top, shelf.Bottom, SKColors.White, new SKColor(0xE0, 0xD0, 0xDA)))
                {
                    c.DrawRoundRect(shelf, 4, 4, sp);
                }
                PlacesKit.Bush(c, 80, h - 100, 110, new SKColor(0x5A, 0xB0, 0x6A), 8);
                using (var pot = Vertical(h - 110, h - 60, Teal, TealDeep))
                {
                    c.DrawRoundRect(new SKRect(50, h - 112, 112, h - 60), 8, 8, pot);
                }
                var books = new[] { Rose, Violet, Gold, Teal, Coral };
                for (int i = 0; i < 5; i++)
                {
                    // The remainder varies the heights as 100, 116, 132, 100 and 116. The bottoms
                    // stay at h - 60, the top of the shelf.
                    float x = 160 + i * 30, bh = 100 + (i % 3) * 16;
                    using var bp = Vertical(h - 60 - bh, h - 60, Lighter(books[i], 0.2f), books[i]);
                    c.DrawRoundRect(new SKRect(x, h - 60 - bh, x + 26, h - 60), 3, 3, bp);
                }
                // The glow goes first so that the shade and the stem stand in front of the light.
                Glow(c, 370, h - 150, 90, GoldLight, 0.5f);
                using (var shade = new SKPathBuilder())
                {
                    shade.MoveTo(340, h - 190);
                    shade.LineTo(400, h - 190);
                    shade.LineTo(420, h - 140);
                    shade.LineTo(320, h - 140);
                    shade.Close();
                    using var shp = Vertical(h - 190, h - 140, RoseLight, Rose);
                    c.DrawPath(shade, shp);
                }
                using (var stem = Stroke(GoldDeep, 6f))
                {
                    c.DrawLine(370, h - 140, 370, h - 64, stem);
                }
                break;
            }
            default:
            {
                // Fairy-light garland with hanging photos and hearts.
                PlacesKit.StringLights(c, 10, 30, w - 10, 30, 40, 12, [GoldLight, RoseLight, SKColors.White], 6);
                for (int i = 0; i < 5; i++)
                {
                    float x = 50 + i * 88;
                    float t = (x - 10) / (w - 20);
                    // Follows a hanging curve: 4t(1 - t) is 0 at the ends and 1 in the middle,
                    // which makes a dip of 40, and 16 more puts the photo below the string. With w
                    // = 452, the third photo has x = 226 and t = 0.5, so y = 86.
                    float y = 30 + 80 * 4 * t * (1 - t) * 0.5f + 16;
                    c.Save();
                    // Turns around the point where the photo hangs, so it swings from its peg by 6
                    // degrees, left and right in turn. The peg is drawn under the same rotation
                    // and stays attached.
                    c.RotateDegrees((i % 2 == 0 ? -1 : 1) * 6, x, y);
                    var photo = new SKRect(x - 36, y + 6, x + 36, y + 92);
                    Shadow(c, photo, 3, 3, 5, 5, new SKColor(60, 10, 40, 100));
                    using var pp = Fill(SKColors.White);
                    c.DrawRoundRect(photo, 3, 3, pp);
                    var pic = new SKRect(photo.Left + 7, photo.Top + 7, photo.Right - 7, photo.Bottom - 20);
                    // The array must hold as many colours as the loop has photos, otherwise the
                    // index runs past its end.
                    var col = new[] { Rose, Teal, Violet, Gold, Coral }[i];
                    using var pic2 = Vertical(pic.Top, pic.Bottom, Lighter(col, 0.4f), col);
                    c.DrawRect(pic, pic2);
                    using var heart = Heart(pic.MidX, pic.MidY + 2, 30);
                    using var hp = Fill(SKColors.White.WithAlpha(0.85f));
                    c.DrawPath(heart, hp);
                    using var peg = Fill(GoldDeep);
                    c.DrawRoundRect(new SKRect(x - 4, y, x + 4, y + 16), 2, 2, peg);
                    c.Restore();
                }
                break;
            }
        }
    }

    /// <summary>
    /// The rectangle is kept 16 in from the piece's edges, which leaves room for fringe and soft
    /// shadow.
    /// </summary>
    private static void Rug(SKCanvas c, int v, int w, int h)
    {
        var r = new SKRect(16, 16, w - 16, h - 16);
        switch (v)
        {
            case 0:
            {
                Shadow(c, new SKRect(r.Left, r.Top + 6, r.Right, r.Bottom + 6), r.Height / 2, 0, 0, 8, new SKColor(80, 30, 20, 90));
                var rings = new[] { Rose, SKColors.White, RoseLight, Magenta, new SKColor(0xFF, 0xE0, 0xEC) };
                for (int i = 0; i < rings.Length; i++)
                {
                    // The rings are painted from the largest to the smallest, each 0.09 of the
                    // height further in. The fifth is inset by 0.36 on each side and leaves 0.28
                    // of the height; a seventh would need 0.54 a side and turn the oval inside
                    // out.
                    var rr = Inset(r, i * r.Height * 0.09f);
                    using var p = Fill(rings[i]);
                    c.DrawOval(rr, p);
                }
                using var fringe = Stroke(new SKColor(0xFF, 0xF0, 0xF4), 3f);
                for (int k = 0; k < 80; k++)
                {
                    float a = k * MathF.PI * 2 / 80;
                    // Finds the point on the oval's edge for this thread. The thread then runs
                    // outward by at most 10 across but 6 up or down, to suit the flattened view.
                    float cx = r.MidX + r.Width / 2 * MathF.Cos(a), cy = r.MidY + r.Height / 2 * MathF.Sin(a);
                    c.DrawLine(cx, cy, cx + 10 * MathF.Cos(a), cy + 6 * MathF.Sin(a), fringe);
                }
                break;
            }
            case 1:
            {
                // A striped runner in perspective.
                using var shape = new SKPathBuilder();
                shape.MoveTo(r.Left + 120, r.Top);
                shape.LineTo(r.Right - 120, r.Top);
                shape.LineTo(r.Right, r.Bottom);
                shape.LineTo(r.Left, r.Bottom);
                shape.Close();
                using var path = shape.Snapshot();
                Shadow(c, path, 0, 6, 8, new SKColor(80, 30, 20, 90));
                using (var bg = Fill(new SKColor(0x8E, 0x5B, 0xE0)))
                {
                    c.DrawPath(path, bg);
                }
                c.Save();
                c.ClipPath(path, SKClipOperation.Intersect, true);
                var stripes = new[] { new SKColor(0xC6, 0x9C, 0xFF), SKColors.White, GoldLight, new SKColor(0xC6, 0x9C, 0xFF) };
                for (int i = 0; i < 4; i++)
                {
                    float y = r.Top + (i + 1) * r.Height / 5f;
                    using var sp = Fill(stripes[i]);
                    // The stripes span the full width and are cut to the slanted sides by the
                    // clip, so they need no perspective sums of their own.
                    c.DrawRect(new SKRect(0, y - 8, w, y + 8), sp);
                }
                c.Restore();
                using var edge = Stroke(Darker(Violet, 0.3f), 4f);
                c.DrawPath(path, edge);
                break;
            }
            default:
            {
                // A fluffy flower-shaped rug.
                c.Save();
                // The flower is built from true circles and squashed here about its centre. A rug
                // area of 600 by 200 gives 200 / 600 * 1.4, a vertical factor of about 0.47.
                // Shadow and gradients are drawn under the same scale and flatten with it.
                c.Scale(1f, r.Height / r.Width * 1.4f, r.MidX, r.MidY);
                float R = r.Width / 2.6f;
                using var flower = new SKPathBuilder();
                for (int k = 0; k < 10; k++)
                {
                    float a = k * MathF.PI * 2 / 10;
                    flower.AddCircle(r.MidX + R * 0.72f * MathF.Cos(a), r.MidY + R * 0.72f * MathF.Sin(a), R * 0.36f);
                }
                // Fills the middle of the petal ring. The petals reach from 0.36 R to 1.08 R and
                // this disc covers everything up to 0.8 R, so no gap is left.
                flower.AddCircle(r.MidX, r.MidY, R * 0.8f);
                using var fp = flower.Snapshot();
                Shadow(c, fp, 0, 10, 10, new SKColor(80, 30, 20, 90));
                // The radius of 1.1 R lies just beyond the petal tips at 1.08 R, so the colour run
                // spans the whole flower.
                using (var p = Radial(r.MidX, r.MidY, R * 1.1f, [SKColors.White, new SKColor(0xC8, 0xF4, 0xEC), Teal], [0f, 0.6f, 1f]))
                {
                    c.DrawPath(fp, p);
                }
                using var centre = Radial(r.MidX, r.MidY, R * 0.4f, [GoldLight, Gold], null);
                c.DrawCircle(r.MidX, r.MidY, R * 0.32f, centre);
                c.Restore();
                break;
            }
        }
    }

    /// <summary>
    /// Layers the bed from the wall outwards: headboard, base, legs, sheet, pillows, heart, quilt
    /// and turned-down fold. Heights are fixed pixels while widths follow w, and the legs start at
    /// y = 510, so the piece has to be clearly taller than 520 for them to show.
    /// </summary>
    private static void Bed(SKCanvas c, int v, int w, int h)
    {
        var (frame, quilt, trim) = v switch
        {
            0 => (new SKColor(0xF8, 0x9C, 0xC4), new SKColor(0xFF, 0xD8, 0xE8), Magenta),
            1 => (new SKColor(0xF8, 0xF2, 0xF4), new SKColor(0xC6, 0x9C, 0xFF), Gold),
            _ => (new SKColor(0x5A, 0xCC, 0xC0), new SKColor(0xFF, 0xF0, 0xC8), Coral),
        };
        // Headboard against the wall.
        var hb = new SKRect(40, 20, w - 40, 330);
        using (var shape = new SKPathBuilder())
        {
            if (v == 0)
            {
                // Heart-topped.
                shape.MoveTo(hb.Left, hb.Bottom);
                shape.LineTo(hb.Left, hb.Top + 110);
                // The control points lie above the headboard's top, but the curve does not reach
                // them: halfway along, it is about 6 below hb.Top. The two lobes meet in a dip 60
                // below it.
                shape.CubicTo(hb.Left, hb.Top - 20, hb.MidX - 60, hb.Top - 20, hb.MidX, hb.Top + 60);
                shape.CubicTo(hb.MidX + 60, hb.Top - 20, hb.Right, hb.Top - 20, hb.Right, hb.Top + 110);
                shape.LineTo(hb.Right, hb.Bottom);
                shape.Close();
            }
            else if (v == 1)
            {
                shape.MoveTo(hb.Left, hb.Bottom);
                shape.LineTo(hb.Left, hb.Top + 80);
                // With its ends at 80 and its control point at -60, the arch peaks 10 below hb.Top
                // and so stays inside the piece.
                shape.QuadTo(hb.MidX, hb.Top - 60, hb.Right, hb.Top + 80);
                shape.LineTo(hb.Right, hb.Bottom);
                shape.Close();
            }
            else
            {
                // Scalloped.
                shape.MoveTo(hb.Left, hb.Bottom);
                shape.LineTo(hb.Left, hb.Top + 60);
                int n = 4;
                float step = hb.Width / n;
                for (int i = 0; i < n; i++)
                {
                    // The scallops run from left to right and start where the last one ended. With
                    // four steps the last ends exactly at hb.Right, where the line down begins.
                    shape.QuadTo(hb.Left + i * step + step / 2, hb.Top - 30, hb.Left + (i + 1) * step, hb.Top + 60);
                }
                shape.LineTo(hb.Right, hb.Bottom);
                shape.Close();
            }
            using var path = shape.Snapshot();
            Shadow(c, path, 8, 8, 12, new SKColor(60, 10, 40, 110));
            using (var p = Vertical(hb.Top, hb.Bottom, Lighter(frame, 0.25f), Darker(frame, 0.1f)))
            {
                c.DrawPath(path, p);
            }
            // Tufting buttons.
            using (var tuft = Fill(Darker(frame, 0.25f)))
            {
                for (int row = 0; row < 3; row++)
                {
                    for (int col = 0; col < 6; col++)
                    {
                        // Six buttons span the board with 60 spare at each end, and the middle row
                        // moves 30 to the right for a quilted look.
                        float x = hb.Left + 60 + col * (hb.Width - 120) / 5f + (row % 2) * 30;
                        if (x > hb.Right - 50)
                        {
                            // Drops the button that the shift pushes too near the edge: the last
                            // one of the middle row would land 30 from the side. At the usual
                            // spacing the rows hold 6, 5 and 6.
                            continue;
                        }
                        c.DrawCircle(x, hb.Top + 130 + row * 55, 5, tuft);
                    }
                }
            }
            using var edge = Stroke(trim, 6f);
            c.DrawPath(path, edge);
        }
        // Mattress and quilt.
        var mat = new SKRect(20, 300, w - 20, 470);
        Shadow(c, mat, 20, 0, 12, 12, new SKColor(60, 10, 40, 110));
        using (var base0 = Vertical(mat.Top, mat.Bottom + 40, Darker(frame, 0.05f), Darker(frame, 0.3f)))
        {
            // Begins at y = 360, the top of the quilt, and ends at 520, 30 below it, so a strip of
            // the frame shows under the bedding.
            c.DrawRoundRect(new SKRect(mat.Left, mat.Top + 60, mat.Right, mat.Bottom + 50), 18, 18, base0);
        }
        using (var legs = Fill(Darker(frame, 0.35f)))
        {
            c.DrawRoundRect(new SKRect(40, mat.Bottom + 40, 70, h - 10), 6, 6, legs);
            c.DrawRoundRect(new SKRect(w - 70, mat.Bottom + 40, w - 40, h - 10), 6, 6, legs);
        }
        using (var sheet = Vertical(mat.Top, mat.Bottom, SKColors.White, new SKColor(0xF0, 0xE8, 0xF0)))
        {
            // Starts at y = 300 and is slightly wider than the headboard, so it hides the
            // headboard's lower edge at 330.
            c.DrawRoundRect(new SKRect(mat.Left + 10, mat.Top, mat.Right - 10, mat.Top + 90), 24, 24, sheet);
        }
        // Pillows.
        foreach (float x in new[] { 150f, w - 150f })
        {
            var pr = new SKRect(x - 110, 250, x + 110, 340);
            Shadow(c, pr, 40, 0, 6, 6, new SKColor(60, 10, 40, 90));
            using var pp = Vertical(pr.Top, pr.Bottom, SKColors.White, new SKColor(0xF0, 0xE4, 0xEC));
            c.DrawRoundRect(pr, 40, 40, pp);
        }
        using (var heart = Heart(w / 2f, 300, 90))
        {
            // The gradient limits are the heart's centre at y = 300 plus and minus half its size
            // of 90; move them with the heart.
            using var hp = Vertical(255, 345, Lighter(trim, 0.3f), trim);
            Shadow(c, heart, 0, 4, 5, new SKColor(60, 10, 40, 100));
            c.DrawPath(heart, hp);
        }
        var qr = new SKRect(mat.Left, mat.Top + 60, mat.Right, mat.Bottom + 20);
        using (var q = Vertical(qr.Top, qr.Bottom, Lighter(quilt, 0.2f), Darker(quilt, 0.1f)))
        {
            c.DrawRoundRect(qr, 22, 22, q);
        }
        using (var stitch = Stroke(Darker(quilt, 0.2f).WithAlpha(0.6f), 2f))
        {
            // Ten units of thread and eight of gap, which turns the solid lines into stitching.
            stitch.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
            for (float x = qr.Left + 70; x < qr.Right - 30; x += 90)
            {
                c.DrawLine(x, qr.Top + 10, x, qr.Bottom - 10, stitch);
            }
            c.DrawLine(qr.Left + 10, qr.MidY, qr.Right - 10, qr.MidY, stitch);
        }
        using var fold = Vertical(qr.Top, qr.Top + 30, SKColors.White, SKColors.White.WithAlpha(0.4f));
        c.DrawRoundRect(new SKRect(qr.Left + 6, qr.Top, qr.Right - 6, qr.Top + 28), 14, 14, fold);
    }

    /// <summary>
    /// Works from the backrest forward, with arms over the ends of the seat and cushions last.
    /// Vertical positions are fixed, as for the bed; only the legs and the shadow use h.
    /// </summary>
    private static void Sofa(SKCanvas c, int v, int w, int h)
    {
        var (body, cushion) = v switch
        {
            0 => (new SKColor(0xE8, 0x5A, 0x9A), new SKColor(0xFF, 0xE0, 0x8A)),
            1 => (new SKColor(0x4A, 0xB8, 0xB0), new SKColor(0xFF, 0xB8, 0xD0)),
            _ => (new SKColor(0xF4, 0xE8, 0xDC), new SKColor(0xC6, 0x9C, 0xFF)),
        };
        var back = new SKRect(60, 20, w - 60, 200);
        Shadow(c, new SKRect(20, 20, w - 20, h - 40), 50, 0, 14, 14, new SKColor(60, 10, 40, 120));
        using (var bp = Vertical(back.Top, back.Bottom, Lighter(body, 0.2f), body))
        {
            // A radius of 90 is half the backrest's height of 180, so variant 1 gets fully rounded
            // ends.
            c.DrawRoundRect(back, v == 1 ? 90 : 50, v == 1 ? 90 : 50, bp);
        }
        var seat = new SKRect(60, 170, w - 60, 270);
        using (var sp = Vertical(seat.Top, seat.Bottom, Lighter(body, 0.1f), Darker(body, 0.15f)))
        {
            c.DrawRoundRect(seat, 30, 30, sp);
        }
        foreach (bool left in new[] { true, false })
        {
            var arm = left ? new SKRect(10, 100, 120, 290) : new SKRect(w - 120, 100, w - 10, 290);
            using var ap = Vertical(arm.Top, arm.Bottom, Lighter(body, 0.25f), Darker(body, 0.1f));
            c.DrawRoundRect(arm, 50, 50, ap);
            using var hl = Fill(SKColors.White.WithAlpha(0.25f));
            c.DrawOval(new SKRect(arm.Left + 16, arm.Top + 10, arm.Right - 16, arm.Top + 50), hl);
        }
        using (var legs = Fill(GoldDeep))
        {
            // The legs start at y = 280, but the base drawn next covers them down to 300. This
            // overlap avoids a gap between leg and sofa.
            c.DrawRoundRect(new SKRect(60, 280, 84, h - 8), 5, 5, legs);
            c.DrawRoundRect(new SKRect(w - 84, 280, w - 60, h - 8), 5, 5, legs);
        }
        using (var base0 = Vertical(260, 300, Darker(body, 0.1f), Darker(body, 0.3f)))
        {
            c.DrawRoundRect(new SKRect(20, 250, w - 20, 300), 20, 20, base0);
        }
        // Cushions.
        foreach (var (x, rot) in new[] { (170f, -10f), (w - 170f, 10f) })
        {
            c.Save();
            // Turns the cushion about its own centre, since its rectangle runs from y = 80 to 200.
            // The opposite angles make the two lean outwards, and the star turns along with the
            // cushion.
            c.RotateDegrees(rot, x, 140);
            var cr = new SKRect(x - 70, 80, x + 70, 200);
            Shadow(c, cr, 30, 0, 6, 6, new SKColor(60, 10, 40, 90));
            using var cp = Vertical(cr.Top, cr.Bottom, Lighter(cushion, 0.3f), cushion);
            c.DrawRoundRect(cr, 30, 30, cp);
            using var star = Star(x, 140, 26, 11);
            using var stp = Fill(SKColors.White.WithAlpha(0.75f));
            c.DrawPath(star, stp);
            c.Restore();
        }
        using var heart = Heart(w / 2f, 150, 80);
        using var hp = Vertical(110, 190, RoseLight, Rose);
        Shadow(c, heart, 0, 4, 5, new SKColor(60, 10, 40, 90));
        c.DrawPath(heart, hp);
    }

    // ---- the dirty room ---------------------------------------------------------------------------------------------

    private static void DirtyRoom(SKCanvas c)
    {
        // A dusty grey veil over the whole room, then every clutter piece in its place.
        using (var dust = Fill(new SKColor(0x6A, 0x5A, 0x4A, 90)))
        {
            // The veil is translucent and no room is painted under it here, so the result is an
            // overlay that lets the picture beneath show through.
            c.DrawRect(new SKRect(0, 0, Width, Height), dust);
        }
        // Goes by index, so a higher-numbered piece covers a lower one where they overlap. The
        // pieces lie above the veil and keep their full colour.
        for (int i = 0; i < RoomLayout.DirtyPieceCount; i++)
        {
            var (l, t, w, h) = RoomLayout.DirtyDrawRect(i);
            c.Save();
            c.Translate(l, t);
            DirtPiece(c, i, w, h);
            c.Restore();
        }
    }

    /// <summary>
    /// The index is the only thing that selects the clutter, and the layout in RoomLayout uses the
    /// same numbers, so both must keep the same order. Any index from 6 up falls to the last case
    /// and would repeat the same dust and sock, because its seed does not depend on i.
    /// </summary>
    private static void DirtPiece(SKCanvas c, int i, int w, int h)
    {
        switch (i)
        {
            // The two lower boxes both stand on y = 280. The third is drawn last and reaches y =
            // 140, 10 below the top of the first, so it seems to rest on it.
            case 0:
                Box(c, 30, 130, 180, 150, new SKColor(0xC8, 0x96, 0x60), -3);
                Box(c, 170, 170, 160, 110, new SKColor(0xB8, 0x86, 0x54), 4);
                Box(c, 70, 20, 150, 120, new SKColor(0xD4, 0xA4, 0x70), 6);
                break;
            case 1:
            case 2:
            {
                // Seeds of 17 and 34 give the two heaps different but repeatable layouts. The
                // generator is used in the order x, y, size, angle; adding a call or changing the
                // order moves the rest of the heap.
                var rnd = new Random(i * 17);
                var cols = i == 1 ? new[] { Rose, Teal, SKColors.White, Violet } : new[] { Gold, Coral, new SKColor(0x6A, 0x8A, 0xD8), RoseLight };
                for (int k = 0; k < 4; k++)
                {
                    // Spreads four garments evenly and then nudges them by 0 to 19. With w = 500
                    // the base positions are 70, 190, 310 and 430.
                    float cx = 70 + k * (w - 140) / 3f + rnd.Next(20);
                    float cy = h * 0.55f + rnd.Next(24) - 12;
                    // Passing k + i gives the heaps different garments: heap 1 gets kinds 1 to 4,
                    // and heap 2 gets 2 to 5, where 5 wraps round to 0.
                    Cloth(c, cx, cy, 110 + rnd.Next(30), cols[k % cols.Length], rnd.Next(70) - 35, k + i);
                }
                break;
            }
            case 3:
            case 4:
                // Index 3 is the web for a left corner and 4 is its mirror image.
                Cobweb(c, i == 3, w, h);
                break;
            case 5:
            {
                // Books and a pair of shoes.
                var cols = new[] { Violet, Teal, Rose };
                for (int k = 0; k < 3; k++)
                {
                    float y = h - 30 - k * 24;
                    c.Save();
                    // Tilts the stack by -4, 0 and 4 degrees from the bottom up. Books are 22
                    // thick and 24 apart, so a thin gap stays between them.
                    c.RotateDegrees(k * 4 - 4, 110, y);
                    var b = new SKRect(30 + k * 8, y - 22, 200 - k * 6, y);
                    Shadow(c, b, 3, 2, 4, 4, new SKColor(40, 20, 10, 100));
                    using var bp = Vertical(b.Top, b.Bottom, Lighter(cols[k], 0.2f), cols[k]);
                    c.DrawRoundRect(b, 3, 3, bp);
                    using var pages = Fill(SKColors.White);
                    c.DrawRect(new SKRect(b.Right - 10, b.Top + 4, b.Right - 2, b.Bottom - 4), pages);
                    c.Restore();
                }
                foreach (var (x, rot) in new[] { (270f, -12f), (335f, 18f) })
                {
                    c.Save();
                    c.RotateDegrees(rot, x, h - 40);
                    using var shoe = new SKPathBuilder();
                    shoe.MoveTo(x - 38, h - 34);
                    shoe.LineTo(x - 36, h - 62);
                    shoe.QuadTo(x - 20, h - 70, x - 4, h - 60);
                    shoe.CubicTo(x + 12, h - 52, x + 38, h - 54, x + 40, h - 38);
                    shoe.LineTo(x + 40, h - 34);
                    shoe.Close();
                    using var shape = shoe.Snapshot();
                    Shadow(c, shape, 2, 3, 4, new SKColor(40, 20, 10, 110));
                    using var sp = Vertical(h - 70, h - 34, Lighter(Magenta, 0.25f), Magenta);
                    c.DrawPath(shape, sp);
                    using var sole = Fill(SKColors.White);
                    // Drawn over the upper, whose lower edge at h - 34 falls inside the sole and
                    // is hidden.
                    c.DrawRoundRect(new SKRect(x - 40, h - 38, x + 42, h - 28), 5, 5, sole);
                    using var lace = Stroke(SKColors.White, 2f);
                    c.DrawLine(x - 18, h - 60, x - 8, h - 50, lace);
                    c.DrawLine(x - 10, h - 62, x, h - 52, lace);
                    c.Restore();
                }
                break;
            }
            default:
            {
                // Dust bunnies and a stray sock.
                var rnd = new Random(5);
                for (int k = 0; k < 6; k++)
                {
                    // Next throws on a negative limit, so the piece must be at least 80 wide and
                    // 80 high. The margin keeps the centres away from the edges.
                    float x = 40 + rnd.Next(w - 80), y = 60 + rnd.Next(h - 80);
                    DustBunny(c, x, y, 22 + rnd.Next(20), k);
                }
                c.Save();
                c.RotateDegrees(-20, w * 0.6f, h * 0.5f);
                using var sock = new SKPathBuilder();
                sock.AddRoundRect(new SKRect(w * 0.5f, h * 0.35f, w * 0.5f + 40, h * 0.35f + 90), 16, 16);
                // The foot overlaps the lower 30 of the leg. Both are in one path, so they fill as
                // a single L-shaped sock without a seam.
                sock.AddRoundRect(new SKRect(w * 0.5f, h * 0.35f + 60, w * 0.5f + 80, h * 0.35f + 96), 18, 18);
                using var sockPath = sock.Snapshot();
                using var sp = Fill(SKColors.White);
                c.DrawPath(sockPath, sp);
                using var stripe = Fill(Teal);
                c.DrawRect(new SKRect(w * 0.5f, h * 0.35f + 10, w * 0.5f + 40, h * 0.35f + 20), stripe);
                c.Restore();
                break;
            }
        }
    }

    /// <summary>
    /// Draws one cardboard box, given its top left corner and size before rotation. Tape, flap line
    /// and dust are placed from the same values and under the same rotation, so they turn with the
    /// box.
    /// </summary>
    private static void Box(SKCanvas c, float x, float y, float bw, float bh, SKColor col, float rot)
    {
        c.Save();
        c.RotateDegrees(rot, x + bw / 2, y + bh / 2);
        var r = new SKRect(x, y, x + bw, y + bh);
        Shadow(c, r, 4, 4, 6, 6, new SKColor(40, 20, 10, 120));
        using (var p = Vertical(r.Top, r.Bottom, Lighter(col, 0.15f), Darker(col, 0.1f)))
        {
            c.DrawRoundRect(r, 4, 4, p);
        }
        using (var tape = Fill(new SKColor(0xE8, 0xD8, 0xA8, 220)))
        {
            c.DrawRect(new SKRect(x + bw / 2 - 12, y, x + bw / 2 + 12, y + bh), tape);
        }
        using (var flap = Stroke(Darker(col, 0.3f), 2.5f))
        {
            c.DrawLine(x, y + 20, x + bw, y + 20, flap);
        }
        using var dust = Fill(new SKColor(0xB0, 0xA8, 0x98, 90));
        c.DrawRect(new SKRect(x + 4, y + 2, x + bw - 4, y + 12), dust);
        c.Restore();
    }

    /// <summary>A dropped piece of clothing: t-shirt, skirt, trousers, scarf or dress by <paramref name="kind"/>.</summary>
    private static void Cloth(SKCanvas c, float cx, float cy, float size, SKColor col, float rot, int kind)
    {
        c.Save();
        c.RotateDegrees(rot, cx, cy);
        c.Translate(cx, cy);
        // From here on the garments use a space of about 100 units centred on (0, 0), so size is
        // roughly the width: 110 gives a scale of 1.1. Stroke widths grow by the same factor. The
        // translation must come before the scale, otherwise cx and cy would be scaled too.
        c.Scale(size / 100f);
        using var p = new SKPathBuilder();
        switch (kind % 5)
        {
            case 0:
                p.MoveTo(-22, -40);
                p.QuadTo(0, -28, 22, -40);
                p.LineTo(50, -26);
                p.LineTo(40, -6);
                p.LineTo(28, -12);
                p.LineTo(30, 36);
                p.LineTo(-30, 36);
                p.LineTo(-28, -12);
                p.LineTo(-40, -6);
                p.LineTo(-50, -26);
                p.Close();
                break;
            case 1:
                p.MoveTo(-26, -30);
                p.LineTo(26, -30);
                p.LineTo(48, 30);
                p.QuadTo(0, 40, -48, 30);
                p.Close();
                break;
            case 2:
                p.MoveTo(-30, -40);
                p.LineTo(30, -40);
                p.LineTo(36, 40);
                p.LineTo(10, 40);
                p.LineTo(0, -6);
                p.LineTo(-10, 40);
                p.LineTo(-36, 40);
                p.Close();
                break;
            case 3:
                p.MoveTo(-55, -10);
                p.CubicTo(-30, -30, -10, 10, 15, -8);
                p.CubicTo(30, -18, 45, -12, 58, -2);
                p.LineTo(52, 14);
                p.CubicTo(40, 4, 30, 0, 15, 10);
                p.CubicTo(-10, 28, -30, -10, -52, 8);
                p.Close();
                break;
            default:
                p.MoveTo(-14, -44);
                p.LineTo(14, -44);
                p.LineTo(18, -16);
                p.LineTo(46, 40);
                p.QuadTo(0, 48, -46, 40);
                p.LineTo(-18, -16);
                p.Close();
                break;
        }
        using var path = p.Snapshot();
        Shadow(c, path, 2, 5, 5, new SKColor(40, 20, 10, 110));
        using (var fp = Vertical(-45, 45, Lighter(col, 0.25f), Darker(col, 0.15f)))
        {
            c.DrawPath(path, fp);
        }
        using var crease = Stroke(Darker(col, 0.25f), 2.5f);
        c.DrawLine(-12, -10, 8, 22, crease);
        using var edge = Stroke(Darker(col, 0.3f), 2f);
        c.DrawPath(path, edge);
        c.Restore();
    }

    /// <summary>
    /// Builds the web in the top left corner, with the spokes starting at (0, 0), and flips it for
    /// the right corner. The reach follows the shorter side, so the web fits in pieces of any
    /// shape.
    /// </summary>
    private static void Cobweb(SKCanvas c, bool left, int w, int h)
    {
        c.Save();
        if (!left)
        {
            c.Scale(-1, 1, w / 2f, 0);
        }
        using var thread = Stroke(new SKColor(255, 255, 255, 170), 2f);
        int spokes = 7;
        float reach = MathF.Min(w, h) * 0.95f;
        // The loop includes its end value, so seven gaps make eight threads from 0 to 90 degrees,
        // about 12.9 degrees apart.
        for (int s = 0; s <= spokes; s++)
        {
            float a = s * MathF.PI / 2 / spokes;
            c.DrawLine(0, 0, reach * MathF.Cos(a), reach * MathF.Sin(a), thread);
        }
        for (int ring = 1; ring <= 6; ring++)
        {
            // Dividing by 6.5 puts the sixth ring at 0.92 of the reach, so the spoke ends stick
            // out past it.
            float rr = reach * ring / 6.5f;
            using var web = new SKPathBuilder();
            for (int s = 0; s <= spokes; s++)
            {
                float a = s * MathF.PI / 2 / spokes;
                var pt = new SKPoint(rr * MathF.Cos(a), rr * MathF.Sin(a));
                if (s == 0)
                {
                    web.MoveTo(pt);
                }
                else
                {
                    float am = (s - 0.5f) * MathF.PI / 2 / spokes;
                    // The control point lies halfway between two spokes and at 0.85 of the ring's
                    // radius, which makes the thread sag towards the corner as in a real web.
                    web.QuadTo(rr * 0.85f * MathF.Cos(am), rr * 0.85f * MathF.Sin(am), pt.X, pt.Y);
                }
            }
            c.DrawPath(web, thread);
        }
        // A little spider hanging off the web.
        using var silk = Stroke(new SKColor(255, 255, 255, 150), 1.5f);
        c.DrawLine(reach * 0.55f, reach * 0.3f, reach * 0.55f, reach * 0.62f, silk);
        using var spider = Fill(new SKColor(0x3A, 0x2A, 0x3A));
        c.DrawCircle(reach * 0.55f, reach * 0.66f, 11, spider);
        using var leg = Stroke(new SKColor(0x3A, 0x2A, 0x3A), 2.5f);
        for (int k = 0; k < 4; k++)
        {
            // Gives starts of -6, -2, 2 and 6 around the body's centre. The feet land at twice
            // that plus 6, or -6, 2, 10 and 18, so the legs spread and droop.
            float dy = -6 + k * 4;
            c.DrawLine(reach * 0.55f, reach * 0.66f + dy, reach * 0.55f - 20, reach * 0.66f + dy * 2 + 6, leg);
            c.DrawLine(reach * 0.55f, reach * 0.66f + dy, reach * 0.55f + 20, reach * 0.66f + dy * 2 + 6, leg);
        }
        using var eye = Fill(SKColors.White);
        c.DrawCircle(reach * 0.55f - 4, reach * 0.66f - 3, 3, eye);
        c.DrawCircle(reach * 0.55f + 4, reach * 0.66f - 3, 3, eye);
        c.Restore();
    }

    /// <summary>
    /// Draws a tuft of strands and a soft core. It makes its own generator from seed, so it takes
    /// no numbers from the caller's, and bunnies with different seeds look different.
    /// </summary>
    private static void DustBunny(SKCanvas c, float x, float y, float r, int seed)
    {
        var rnd = new Random(seed + 100);
        using var fluff = Stroke(new SKColor(0x9A, 0x90, 0x88, 200), 2f);
        for (int k = 0; k < 40; k++)
        {
            float a = (float)(rnd.NextDouble() * Math.PI * 2);
            // Strands are between 0.4 and 1 times r long, which gives a ragged outline; the factor
            // 0.6 on y below flattens it as if it lay on the floor.
            float l = r * (0.4f + 0.6f * (float)rnd.NextDouble());
            c.DrawLine(x, y, x + l * MathF.Cos(a), y + l * 0.6f * MathF.Sin(a), fluff);
        }
        // The core fades to nothing at 0.7 r, so it blends into the strands and hides the point
        // where they all start.
        using var core = Radial(x, y, r * 0.7f, [new SKColor(0x8A, 0x80, 0x78, 220), new SKColor(0x8A, 0x80, 0x78, 0)], null);
        c.DrawCircle(x, y, r * 0.7f, core);
    }
}
