/*
 * Parses the feed text and hands its game list and ad settings to the caller's GamesInfo in two
 * steps. TryApply walks the root object and passes each known member to ReadGames or ReadAds,
 * which check the types and fill new objects. A reader reports failure by returning null with the
 * reason in its out parameter, and TryApply stops there. The target is assigned only after the
 * whole walk has passed, so a bad member late in the feed cannot leave it half updated.
 */
using System.Text.Json;

namespace CatwalkDuel.Game;

/// <summary>
/// Reads the downloaded feed onto <see cref="GamesInfo"/>. All or nothing: a body that is not one JSON object of the
/// expected shape, or with any known member of the wrong type, changes nothing. Absent keys keep their current
/// values, unknown keys are ignored.
/// </summary>
public static class PromotionFeed
{
    /// <summary>
    /// Nesting deeper than 16 makes Parse throw a JsonException, so such a feed is turned down
    /// through the same catch as malformed text.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16 };

    /// <summary>True when the feed was applied; otherwise <paramref name="error"/> says why.</summary>
    public static bool TryApply(string json, GamesInfo target, out string? error)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = $"the feed is a JSON {Kind(root)}, not an object";
                return false;
            }
            // Null means the member was absent. An empty "gamesData" array still gives a non-null
            // list and so empties the target's games.
            List<GamesData>? games = null;
            AdsData? ads = null;
            foreach (var member in root.EnumerateObject())
            {
                if (member.NameEquals("gamesData"))
                {
                    games = ReadGames(member.Value, out error);
                    if (games == null)
                    {
                        return false;
                    }
                }
                else if (member.NameEquals("adsData"))
                {
                    // Starts from the target's settings, not from an earlier "adsData" in the same
                    // feed: if the key is repeated, the last one wins whole and the earlier one's
                    // values are dropped.
                    ads = ReadAds(member.Value, target.adsData, out error);
                    if (ads == null)
                    {
                        return false;
                    }
                }
            }
            if (games != null)
            {
                // The list is replaced, not merged: a game the feed leaves out is gone afterwards.
                target.gamesData = games;
            }
            if (ads != null)
            {
                target.adsData = ads;
            }
            error = null;
            return true;
        }
        catch (JsonException ex)
        {
            error = $"not JSON ({ex.Message})";
            return false;
        }
    }

    private static List<GamesData>? ReadGames(JsonElement value, out string? error)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            error = $"\"gamesData\" is a {Kind(value)}, not an array";
            return null;
        }
        var games = new List<GamesData>();
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object)
            {
                error = $"\"gamesData\"[{i}] is a {Kind(item)}, not an object";
                return null;
            }
            // A new object per entry, so a key missing here keeps the initial value of GamesData
            // and takes nothing from the previous entry.
            var game = new GamesData();
            foreach (var m in item.EnumerateObject())
            {
                string? text = null;
                // The name tests come first, so an unknown key may hold a value of any type. Past
                // this check text is non-null for the three known keys, which is what the text!
                // below relies on.
                if ((m.NameEquals("appVersion") || m.NameEquals("appName") || m.NameEquals("appLink")) && !TryString(m.Value, out text))
                {
                    error = $"\"gamesData\"[{i}].\"{m.Name}\" is a {Kind(m.Value)}, not a string";
                    return null;
                }
                if (m.NameEquals("appVersion"))
                {
                    game.appVersion = text!;
                }
                else if (m.NameEquals("appName"))
                {
                    game.appName = text!;
                }
                else if (m.NameEquals("appLink"))
                {
                    game.appLink = text!;
                }
            }
            games.Add(game);
            i++;
        }
        error = null;
        return games;
    }

    private static AdsData? ReadAds(JsonElement value, AdsData current, out string? error)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            error = $"\"adsData\" is a {Kind(value)}, not an object";
            return null;
        }
        // Works on a copy, so a wrong type further down leaves the current settings untouched. A
        // member added to AdsData has to be copied here too, or applying "adsData" would reset it.
        var ads = new AdsData
        {
            canShowVorelBanner = current.canShowVorelBanner,
            bannerAdSequence = current.bannerAdSequence,
            interstitialAdSequence = current.interstitialAdSequence,
            rewardedAdSequence = current.rewardedAdSequence,
        };
        foreach (var m in value.EnumerateObject())
        {
            if (m.NameEquals("canShowVorelBanner"))
            {
                if (m.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                {
                    error = $"\"adsData\".\"canShowVorelBanner\" is a {Kind(m.Value)}, not a boolean";
                    return null;
                }
                ads.canShowVorelBanner = m.Value.GetBoolean();
                continue;
            }
            // Sorted out before the type check so that unknown keys are skipped whatever they
            // hold; it also leaves "rewardedAdSequence" as the only name that can reach the final
            // else.
            bool known = m.NameEquals("bannerAdSequence") || m.NameEquals("interstitialAdSequence") || m.NameEquals("rewardedAdSequence");
            if (!known)
            {
                continue;
            }
            if (!TryString(m.Value, out var text))
            {
                error = $"\"adsData\".\"{m.Name}\" is a {Kind(m.Value)}, not a string";
                return null;
            }
            if (m.NameEquals("bannerAdSequence"))
            {
                ads.bannerAdSequence = text;
            }
            else if (m.NameEquals("interstitialAdSequence"))
            {
                ads.interstitialAdSequence = text;
            }
            else
            {
                ads.rewardedAdSequence = text;
            }
        }
        error = null;
        return ads;
    }

    private static bool TryString(JsonElement value, out string text)
    {
        // A JSON null is not a string here, so it is refused like a number; text is then empty,
        // never null.
        text = value.ValueKind == JsonValueKind.String ? value.GetString()! : "";
        return value.ValueKind == JsonValueKind.String;
    }

    /// <summary>
    /// Gives the word used in error messages, such as "number" or "null"; a boolean shows as its
    /// value, "true" or "false".
    /// </summary>
    private static string Kind(JsonElement e) => e.ValueKind.ToString().ToLowerInvariant();
}
