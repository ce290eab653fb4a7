namespace Parkline.Platform.Runtime;

/// <summary>
/// Joining and leaving a system's live list (cameras, shapes, emitters, colliders, bodies, playing
/// sources). Each member carries its own in-list flag, so a repeated join or leave costs nothing
/// and no search of the list is needed to know.
/// </summary>
internal static class Membership
{
    /// <summary>Appends <paramref name="item"/> unless its flag says it is in; true when it joined.</summary>
    public static bool Join<T>(List<T> list, T item, ref bool listed)
    {
        if (listed)
            return false;
        listed = true;
        list.Add(item);
        return true;
    }

    /// <summary>Removes <paramref name="item"/> if its flag says it is in; true when it left.</summary>
    public static bool Leave<T>(List<T> list, T item, ref bool listed)
    {
        if (!listed)
            return false;
        listed = false;
        list.Remove(item);
        return true;
    }
}
