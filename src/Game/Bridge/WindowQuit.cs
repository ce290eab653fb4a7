namespace Parkline.Game.Bridge;

/// <summary>
/// Closing the window (its close button, Alt+F4) quits as a confirmed quit does, without the quit
/// dialog: the store is flushed first, so nothing is lost whatever the host does, then the host is
/// asked to quit ("ADShowQuit").
/// </summary>
public static class WindowQuit
{
    public static void Request(World world)
    {
        world.Log.Info("window closed: asking the host to quit");
        FlushStore(world);
        world.MakeCurrent();
        AdShow.AdQuit();
    }

    /// <summary>Writes the store out before the game ends; a failure is logged, never thrown.</summary>
    public static void FlushStore(World world)
    {
        try
        {
            world.Store.Flush();
        }
        catch (Exception e)
        {
            world.Log.Error("store flush failed before quitting", e);
        }
    }
}
