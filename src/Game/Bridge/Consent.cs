using Parkline.Platform.Storage;

namespace Parkline.Game.Bridge;

/// <summary>The stored privacy consent: absent, then "Agreed" for good.</summary>
public static class Consent
{
    public const string Key = "Agree to the privacy policy";
    public const string Agreed = "Agreed";

    public static bool IsGiven(IKeyValueStore store) => store.GetString(Key, "") == Agreed;

    /// <summary>Stores the consent and flushes it at once, so a crash right after keeps it.</summary>
    public static void Store(IKeyValueStore store)
    {
        store.SetString(Key, Agreed);
        store.Flush();
    }
}
