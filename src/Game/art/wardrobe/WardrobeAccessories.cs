/*
 * Draws a bag held in or hanging from one hand, with positions measured from that hand's centre.
 * Bag works in two stages: a switch on the template draws any handle or cords and chooses the body
 * outline and the height of its fastening, then shared code adds fabric, flap, sequins, zip,
 * fastening and studs. This order is what puts the handles behind the body. Round builds the
 * rounded outlines, and Bag owns the body path until the last stage is done.
 */
using SkiaSharp;

namespace CatwalkDuel.Game.Art;

/// <summary>Bags (held in the right hand), shoes, socks, pom-poms (left hand) and sports balls (at her feet).</summary>
public static partial class WardrobeAccessories
{
    private static SKPoint P(float x, float y) => new(x, y);

    // ---------------- bags ----------------

    internal static void Bag(SKCanvas canvas, WardrobeItem item)
    {
        var col = ItemColors.From(item, new SKColor(0xC2, 0x18, 0x5B));
        int seed = WardrobePaint.Seed(item);
        var hand = CharacterShapes.Mirror(CharacterShapes.HandCenterLeft); // (460, 745)
        using var strap = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.2f), 4);
        using var chain = CharacterFace.Stroke(WardrobePaint.Gold, 2.6f);
        // Dashes of 4 with gaps of 2 make the gold stroke look like links.
        chain.PathEffect = SKPathEffect.CreateDash([4f, 2f], 0);
        bool chainStrap = item.HasTrim("chain");
        SKPath body;
        float clasp;
        switch (item.Template)
        {
            case "clutch":
            case "envelope":
            case "minaudiere":
                // Held in the hand, the fingers over its top edge.
                body = item.Template == "minaudiere"
                    ? Round(new SKRect(hand.X - 40, hand.Y - 8, hand.X + 48, hand.Y + 54), 20)
                    : Round(new SKRect(hand.X - 52, hand.Y - 6, hand.X + 60, hand.Y + 60), 7);
                clasp = hand.Y + 12;
                break;
            case "potli":
            {
                using var cord = CharacterFace.Stroke(WardrobePaint.Gold, 2);
                canvas.DrawLine(hand.X - 4, hand.Y - 20, hand.X + 2, hand.Y + 60, cord);
                canvas.DrawLine(hand.X + 6, hand.Y - 20, hand.X + 2, hand.Y + 60, cord);
                body = CharacterShapes.Closed(P(hand.X - 10, hand.Y + 60), P(hand.X - 40, hand.Y + 110), P(hand.X - 30, hand.Y + 150),
                    P(hand.X + 30, hand.Y + 152), P(hand.X + 44, hand.Y + 110), P(hand.X + 14, hand.Y + 60));
                clasp = hand.Y + 68;
                break;
            }
            case "backpack":
            case "duffel":
            {
                // The handle ends at hand.Y + 70, below the top of both bodies (60 for the duffel,
                // 50 for the backpack), so the fabric painted later hides its ends.
                using var handle = CharacterShapes.Open(P(hand.X - 18, hand.Y + 70), P(hand.X - 10, hand.Y), P(hand.X + 14, hand.Y), P(hand.X + 22, hand.Y + 70));
                canvas.DrawPath(handle, strap);
                body = item.Template == "duffel"
                    ? Round(new SKRect(hand.X - 60, hand.Y + 60, hand.X + 80, hand.Y + 150), 40)
                    : Round(new SKRect(hand.X - 44, hand.Y + 50, hand.X + 60, hand.Y + 200), 30);
                clasp = hand.Y + 90;
                break;
            }
            case "box":
            {
                using var handle = new SKPathBuilder();
                // This is the upper half of an ellipse centred on hand.Y + 12, the top edge of the
                // box, so the handle's ends meet the body exactly.
                handle.AddArc(new SKRect(hand.X - 24, hand.Y - 20, hand.X + 24, hand.Y + 44), 180, 180);
                using var hp = CharacterFace.Stroke(WardrobePaint.Gold, 4);
                canvas.DrawBuilt(handle, hp);
                body = Round(new SKRect(hand.X - 40, hand.Y + 12, hand.X + 40, hand.Y + 86), 8);
                clasp = hand.Y + 30;
                break;
            }
            default:
            {
                // Handbags hanging from the hand by a strap or handles.
                float top = hand.Y + 50;
                using var handle = CharacterShapes.Open(P(hand.X - 30, top + 4), P(hand.X - 14, hand.Y - 4), P(hand.X + 14, hand.Y - 4), P(hand.X + 34, top + 4));
                canvas.DrawPath(handle, chainStrap ? chain : strap);
                body = item.Template switch
                {
                    "tote" => CharacterShapes.Closed(P(hand.X - 52, top), P(hand.X + 56, top), P(hand.X + 66, top + 110), P(hand.X - 60, top + 110)),
                    "bucket" => CharacterShapes.Closed(P(hand.X - 40, top), P(hand.X + 44, top), P(hand.X + 50, top + 80), P(hand.X + 2, top + 100), P(hand.X - 46, top + 80)),
                    "hobo" => CharacterShapes.Closed(P(hand.X - 20, top - 10), P(hand.X + 24, top - 10), P(hand.X + 64, top + 60), P(hand.X + 2, top + 100), P(hand.X - 60, top + 60)),
                    "wristlet" => Round(new SKRect(hand.X - 30, hand.Y + 30, hand.X + 40, hand.Y + 80), 10),
                    _ => Round(new SKRect(hand.X - 46, top, hand.X + 52, top + 76), 12),
                };
                clasp = top + 16;
                break;
            }
        }
        // The switch assigns body, so it could not be a using declaration; this block disposes it
        // instead.
        using (body)
        {
            // The five templates named here already got the chain as their handle in the default
            // arm. The loop is drawn before the fabric, so the body covers it and only the part
            // hanging past the outline shows, up to 24 units below.
            if (chainStrap && item.Template is not ("tote" or "bucket" or "hobo" or "wristlet" or "sling"))
            {
                // Bags without a hanging strap get a chain looped behind them, draping below.
                var cb = body.Bounds;
                using var loop = CharacterShapes.Open(P(cb.Left + 8, cb.Top + 6), P(cb.MidX, cb.Bottom + 24), P(cb.Right - 8, cb.Top + 6));
                canvas.DrawPath(loop, chain);
            }
            WardrobePaint.Fabric(canvas, body, col, item.Pattern, seed);
            var b = body.Bounds;
            if (item.Template is "clutch" or "envelope" or "tote" or "sling" or "box")
            {
                // A flap.
                using var flap = CharacterShapes.Closed(P(b.Left + 2, b.Top + 2), P(b.Right - 2, b.Top + 2), P(b.MidX, b.Top + b.Height * (item.Template == "envelope" ? 0.6f : 0.42f)));
                // A main colour 12% darker, without pattern or shadow, sets the flap off from the
                // body. Its tip reaches 0.42 of the height: on the 66-unit clutch that is 27.7
                // down, so the fastening at 18 sits on the flap.
                WardrobePaint.Fabric(canvas, flap, col with { Main = CharacterFace.Darker(col.Main, 0.12f) }, "solid", seed + 1, shadow: false);
            }
            if (item.Template == "minaudiere" || item.Pattern == "sequins")
            {
                // Sequins gets only the bounding rectangle, so the clip is what keeps it to the
                // outline. It runs after the flap and therefore decorates that too.
                canvas.Save();
                canvas.ClipPath(body, SKClipOperation.Intersect, true);
                WardrobePaint.Sequins(canvas, b, col, new Random(seed), 1f, 1.4f);
                canvas.Restore();
            }
            if (item.Template is "duffel" or "backpack")
            {
                using var zip = CharacterFace.Stroke(col.Second, 3);
                canvas.DrawLine(b.Left + 14, b.Top + 16, b.Right - 14, b.Top + 16, zip);
                using var pocket = CharacterFace.Stroke(CharacterFace.Darker(col.Main, 0.35f), 2);
                canvas.DrawRoundRect(new SKRect(b.Left + 20, b.MidY, b.Right - 20, b.Bottom - 14), 8, 8, pocket);
            }
            // Clasp or bow.
            if (item.HasTrim("bow"))
            {
                WardrobeGarments.Bow(canvas, P(b.MidX, clasp), 12, col.Accent);
            }
            else if (item.HasTrim("tassel") || item.Template == "potli")
            {
                // Seven threads leave one point and spread to 6 units either side over a 30-unit
                // drop. The gem comes last to cover the point where they meet.
                using var t = CharacterFace.Stroke(col.Accent, 1.4f);
                for (int i = -3; i <= 3; i++)
                {
                    canvas.DrawLine(b.Right - 8, clasp, b.Right - 8 + i * 2, clasp + 30, t);
                }
                WardrobePaint.Gem(canvas, P(b.Right - 8, clasp), 3.5f, col.Second, WardrobePaint.Gold);
            }
            else if (item.HasTrim("clasp"))
            {
                // A statement turn-lock: a gold plate with a ring and a stone at its heart.
                using var plate = WardrobePaint.Metal(WardrobePaint.Gold, new SKRect(b.MidX - 11, clasp - 6, b.MidX + 11, clasp + 8));
                canvas.DrawRoundRect(new SKRect(b.MidX - 11, clasp - 5, b.MidX + 11, clasp + 7), 4, 4, plate);
                using var ring = CharacterFace.Stroke(WardrobePaint.GoldDark, 1.6f);
                canvas.DrawCircle(b.MidX, clasp + 1, 6.5f, ring);
                WardrobePaint.Gem(canvas, P(b.MidX, clasp + 1), 3.6f, col.Second, WardrobePaint.GoldLight);
            }
            else
            {
                using var cp = WardrobePaint.Metal(WardrobePaint.Gold, new SKRect(b.MidX - 7, clasp - 5, b.MidX + 7, clasp + 7));
                canvas.DrawRoundRect(new SKRect(b.MidX - 7, clasp - 5, b.MidX + 7, clasp + 6), 3, 3, cp);
            }
            if (item.HasTrim("studs"))
            {
                // Studs start 10 units in and stop more than 6 short of the right edge, so the
                // 98-unit handbag gets nine, at 10 to 90.
                for (float x = b.Left + 10; x < b.Right - 6; x += 10)
                {
                    using var sp = WardrobePaint.Metal(new SKColor(0xC0, 0xC0, 0xC8), new SKRect(x - 2, b.Bottom - 12, x + 2, b.Bottom - 8));
                    canvas.DrawCircle(x, b.Bottom - 10, 2.2f, sp);
                }
            }
        }
    }

    /// <summary>
    /// The caller must dispose the returned path.
    /// </summary>
    private static SKPath Round(SKRect r, float radius)
    {
        using var pb = new SKPathBuilder();
        pb.AddRoundRect(r, radius, radius);
        return pb.Detach();
    }

}
