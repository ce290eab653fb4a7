namespace Parkline.Game.Gameplay.Levels;

/// <summary>
/// Plays a scripted drive on the keyboard: each step's keys are pressed (injected as a player's
/// keyboard would send them) and held for the step's frames, counted in frames of 1/60 s.
/// </summary>
public sealed class DriveScriptPlayer : Component
{
    private readonly HashSet<Key> held = [];
    private int[] ends = [];
    private int frame;
    private int step = -1;

    public DriveScript Script { get; set; } = new();

    /// <summary>True once every step has been held (and its keys let go).</summary>
    public bool Finished { get; private set; }

    protected override void OnCreated() => ends = Script.StepEnds();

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
            Hold(step < Script.Steps.Count ? Script.Steps[step].Keys : []);
            Finished = step >= Script.Steps.Count;
        }

        frame++;
    }

    private void Hold(List<string> names)
    {
        var wanted = new HashSet<Key>();
        foreach (var name in names)
        {
            if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None)
                wanted.Add(key);
        }

        Press(World.Input, held, wanted);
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
}
