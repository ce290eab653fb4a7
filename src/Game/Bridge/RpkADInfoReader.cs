/*
 * Parses one JSON text into an RpkADInfo: TryRead checks that the root is an object, reads the
 * number and the flag, then hands the strings to ReadText. A failure at any step returns false
 * with a reason in error.
 */
using System.Text.Json;

namespace Parkline.Game.Bridge;

/// <summary>Reads the host's advertisement-parameter JSON with exact field names; missing keys stay empty.</summary>
internal static class RpkADInfoReader
{
    public static bool TryRead(string json, out RpkADInfo record, out string error)
    {
        record = new RpkADInfo();
        error = "";
        if (!HostJson.TryParse(json, out var doc, out error))
            return false;
        using (doc)
        {
            var o = doc.RootElement;
            if (o.ValueKind != JsonValueKind.Object)
                return Fail("not an object", out error);
            if (!JsonFields.TryInt(o, "bannerInterval", 0, out var interval))
                return Fail("bannerInterval", out error);
            if (!JsonFields.TryBool(o, "AdMask", false, out var mask))
                return Fail("AdMask", out error);
            // Stored after both checks but before the strings are read, so a bad string leaves
            // these two set in a record reported as failed.
            record.bannerInterval = interval;
            record.AdMask = mask;
            return ReadText(o, record, out error);
        }
    }

    private static bool ReadText(JsonElement o, RpkADInfo record, out string error)
    {
        // The single & runs every call, so all the out variables are definitely assigned below; &&
        // could skip later calls and would not compile. Since the results are merged, the error
        // cannot say which key was wrong.
        var ok = JsonFields.TryString(o, "BannerId", "", out var banner)
            & JsonFields.TryString(o, "NativeId", "", out var native)
            & JsonFields.TryString(o, "RewardId", "", out var reward)
            & JsonFields.TryString(o, "InterstitialId", "", out var interstitial)
            & JsonFields.TryString(o, "bannerParam", "", out var bannerParam)
            & JsonFields.TryString(o, "AdvideoText", "", out var videoText);
        if (!ok)
            return Fail("a text field is not a string", out error);
        record.BannerId = banner;
        record.NativeId = native;
        record.RewardId = reward;
        record.InterstitialId = interstitial;
        record.bannerParam = bannerParam;
        record.AdvideoText = videoText;
        error = "";
        return true;
    }

    private static bool Fail(string why, out string error)
    {
        error = why;
        return false;
    }
}
