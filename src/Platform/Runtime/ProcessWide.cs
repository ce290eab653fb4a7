namespace Parkline.Platform.Runtime;

/// <summary>
/// The one owner of state that lives for the whole process but belongs to the world that runs
/// (the game's singletons and static flags). Each holder registers once how to forget its state,
/// with one line in its static constructor. <see cref="ResetAll"/> forgets all of it at once: a
/// test world made through it starts clean without knowing the list.
/// </summary>
public static class ProcessWide
{
    private static readonly Lock Gate = new();
    private static readonly List<(string Name, Action Reset)> Holders = [];

    /// <summary>The names of the holders registered so far, in registration order.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (Gate)
                return Holders.ConvertAll(h => h.Name);
        }
    }

    /// <summary>Registers <paramref name="reset"/> under <paramref name="name"/>; a second registration of a name replaces the first.</summary>
    public static void Register(string name, Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
        {
            var at = Holders.FindIndex(h => h.Name == name);
            if (at >= 0)
                Holders[at] = (name, reset);
            else
                Holders.Add((name, reset));
        }
    }

    /// <summary>Runs every registered reset, in registration order.</summary>
    public static void ResetAll()
    {
        (string Name, Action Reset)[] holders;
        lock (Gate)
            holders = [.. Holders];
        foreach (var (_, reset) in holders)
            reset();
    }
}
