using Parkline.Platform.Runtime;

namespace Parkline.Game.UI;

/// <summary>
/// Game time while a bonus event is up: the first event to open stops it and remembers the time
/// scale it found (0 behind a pause or result panel, 1 otherwise); when the last one closes that
/// scale comes back, so a frozen level stays frozen behind its panel and a running one runs on.
/// </summary>
public static class EventTime
{
    private static readonly HashSet<object> Holders = [];
    private static World? heldIn;
    private static float before = 1f;

    static EventTime() => ProcessWide.Register(nameof(EventTime), Reset);

    /// <summary>True while some event holds game time.</summary>
    public static bool Held => heldIn == World.Current && Holders.Count > 0;

    /// <summary>Forgets every holder (a new world in tests).</summary>
    public static void Reset()
    {
        Holders.Clear();
        heldIn = null;
        before = 1f;
    }

    /// <summary>Stops game time for <paramref name="holder"/>; holding twice counts once.</summary>
    public static void Hold(object holder, World world)
    {
        if (heldIn != world)
        {
            Holders.Clear();
            heldIn = world;
        }

        if (Holders.Count == 0)
            before = world.Clock.TimeScale;
        Holders.Add(holder);
        world.Clock.TimeScale = 0f;
    }

    /// <summary>Lets go for <paramref name="holder"/>; the last to let go brings back the time scale found by the first.</summary>
    public static void Release(object holder, World world)
    {
        if (heldIn != world || !Holders.Remove(holder) || Holders.Count > 0)
            return;
        world.Clock.TimeScale = before;
    }
}
