using Parkline.Platform.Scenes;

namespace Parkline.Platform.Runtime;

public sealed partial class World
{
    /// <summary>Runs a component callback; an exception is logged with its stack and the frame goes on.</summary>
    internal void Guard(Component component, string stage, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e)
        {
            Log.Error("Exception in " + component.GetType().Name + " (" + stage + ") on " + component.SceneObject.Name, e);
        }
    }

    /// <summary>Runs an action; an exception is logged with its stack and swallowed.</summary>
    public void Guard<T>(string context, Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception e)
        {
            Log.Error("Exception in " + context, e);
        }
    }

    /// <summary>Runs an action; an exception is logged with its stack and swallowed.</summary>
    public void Guard(string context, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Error("Exception in " + context, e);
        }
    }
}
