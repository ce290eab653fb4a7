/*
 * Reports object counts and memory sizes that a client can sample over a long session to see
 * whether they grow.
 */
using Parkline.Game.Bridge;

namespace Parkline.Automation;

// What a long run watches for growth: objects, tweens, sounds, parked host answers and memory.
public sealed partial class AutomationDriver
{
    private void Stats(AutomationRequest r)
    {
        if (r.Has("collect") && r.Bool("collect"))
        {
            // The first pass finds unreachable objects with finalizers, the wait lets those run,
            // and the second frees what they held. Without collect, managedBytes may include
            // garbage.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }

        json.WriteNumber("objects", world.AllObjects(includeInactive: true).Count());
        json.WriteNumber("tweens", world.Tweens.Count);
        json.WriteNumber("sounds", world.Audio.ActiveSourceCount);
        json.WriteNumber("hostCallbacks", ParkedHostCallbacks());
        json.WriteNumber("managedBytes", GC.GetTotalMemory(forceFullCollection: false));
        json.WriteNumber("residentBytes", Environment.WorkingSet);
    }

    /// <summary>
    /// Adds the sizes of four collections and one for each single callback that is set: two entries
    /// and a set Action give 3.
    /// </summary>
    private static int ParkedHostCallbacks()
    {
        if (ClientIdeMessage.Instance is not { } r)
            return 0;
        return r.ActionIMG.Count + r.ActionCh.Count + r.ActionRpkAd.Count + r.ActionBool.Count +
            (r.Action is null ? 0 : 1) + (r.ActionString is null ? 0 : 1) + (r.ActionAb is null ? 0 : 1);
    }
}
