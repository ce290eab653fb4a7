namespace Parkline.Platform.Tweens;

public sealed partial class TweenEngine
{
    /// <summary>Pauses every playing tween that carries <paramref name="id"/>; returns how many.</summary>
    public int Pause(string id) => ForId(id, IdAction.Pause);

    /// <summary>Resumes every paused tween that carries <paramref name="id"/>, each from where it was paused; returns how many.</summary>
    public int Resume(string id) => ForId(id, IdAction.Resume);

    /// <summary>Kills every tween that carries <paramref name="id"/>, optionally jumping each to its end first; returns how many.</summary>
    public int Kill(string id, bool complete = false) => ForId(id, complete ? IdAction.Complete : IdAction.Kill);

    /// <summary>True when some live tween carries <paramref name="id"/>.</summary>
    public bool IsTweening(string id) => ForId(id, IdAction.Count) > 0;

    /// <summary>Kills every tween, optionally jumping each to its end first.</summary>
    public void KillAll(bool complete = false)
    {
        ForEach(running, null, complete ? IdAction.Complete : IdAction.Kill);
        ForEach(added, null, complete ? IdAction.Complete : IdAction.Kill);
    }

    private int ForId(string id, IdAction action) => ForEach(running, id, action) + ForEach(added, id, action);

    private static int ForEach(List<Tween> list, string? id, IdAction action)
    {
        var n = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.Parent is not null || (id is not null && !string.Equals(t.Id, id, StringComparison.Ordinal)))
                continue;
            switch (action)
            {
                case IdAction.Pause when t.State == TweenState.Playing:
                    t.Pause();
                    n++;
                    break;
                case IdAction.Resume when t.State == TweenState.Paused:
                    t.Resume();
                    n++;
                    break;
                case IdAction.Kill or IdAction.Complete:
                    t.Kill(action == IdAction.Complete);
                    n++;
                    break;
                case IdAction.Count:
                    n++;
                    break;
            }
        }

        return n;
    }

    private enum IdAction
    {
        Pause,
        Resume,
        Kill,
        Complete,
        Count,
    }
}
