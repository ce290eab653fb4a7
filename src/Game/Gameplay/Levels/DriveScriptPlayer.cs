namespace Parkline.Game.Gameplay.Levels;

/// <summary>
/// Plays a scripted drive on the keyboard: each step's keys are pressed (injected as a player's
/// keyboard would send them) and held for the step's frames, counted in frames of 1/60 s.
/// </summary>
public sealed class DriveScriptPlayer : Component
{
    private readonly HashSet<Key> held = [];
    private int[] ends = [];
    private Key[][] keys = [];
    private int frame;
    private int step = -1;

    public DriveScript Script { get; set; } = new();

    /// <summary>True once every step has been held (and its keys let go).</summary>
    public bool Finished { get; private set; }

    // Each step's key names are read once, so the frames that change keys allocate nothing.
    protected override void OnCreated()
    {
        ends = Script.StepEnds();
        keys = Script.Steps.Select(s => Parse(s.Keys)).ToArray();
    }

    protected override void OnFrame()
    {
        if (Finished)
            return;
        var next = step;
        while (next < ends.Length && (next < 0 || frame >= ends[next]))
            next++;
        if (next != step)
        {
            step = next;
            Hold(World.Input, held, step < keys.Length ? keys[step] : []);
            Finished = step >= Script.Steps.Count;
        }

        frame++;
    }

    /// <summary>The distinct keys named, in the order first named; unknown names are skipped.</summary>
    private static Key[] Parse(List<string> names)
    {
        var wanted = new List<Key>();
        foreach (var name in names)
        {
            if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && !wanted.Contains(key))
                wanted.Add(key);
        }

        return [.. wanted];
    }

    /// <summary>Lets go of the keys in <paramref name="held"/> not <paramref name="wanted"/>, presses the new ones; <paramref name="held"/> becomes <paramref name="wanted"/>.</summary>
    public static void Press(InputSystem input, ISet<Key> held, IReadOnlySet<Key> wanted)
    {
        foreach (var key in held.Where(k => !wanted.Contains(k)))
            input.InjectKey(key, false);
        foreach (var key in wanted.Where(k => !held.Contains(k)))
            input.InjectKey(key, true);
        held.Clear();
        held.UnionWith(wanted);
    }

    /// <summary><see cref="Press"/> for a step's parsed keys, without allocating.</summary>
    private static void Hold(InputSystem input, HashSet<Key> held, Key[] wanted)
    {
        foreach (var key in held)
        {
            if (Array.IndexOf(wanted, key) < 0)
                input.InjectKey(key, false);
        }

        foreach (var key in wanted)
        {
            if (!held.Contains(key))
                input.InjectKey(key, true);
        }

        held.Clear();
        foreach (var key in wanted)
            held.Add(key);
    }
}
