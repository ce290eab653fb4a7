/*
 * Describes scene objects as JSON and looks up single ones by path for other requests. Tree writes
 * all objects, or one with its descendants, to a flat array in which only the path shows nesting.
 */
using Parkline.Platform.Scenes;

namespace Parkline.Automation;

public sealed partial class AutomationDriver
{
    private void Tree(AutomationRequest r)
    {
        var under = r.OptionalString("path");
        json.WriteStartArray("objects");
        if (under is null)
        {
            foreach (var obj in world.AllObjects(includeInactive: true))
                WriteObject(obj);
        }
        else
        {
            var top = world.FindByPath(under) ?? throw new AutomationError("no object at path '" + under + "'");
            WriteSubtree(top);
        }

        json.WriteEndArray();
    }

    /// <summary>
    /// Writes a parent before its children. A destroyed object is left out with everything below
    /// it, so a destroyed top gives an empty array.
    /// </summary>
    private void WriteSubtree(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        WriteObject(obj);
        foreach (var child in obj.Transform.Children)
            WriteSubtree(child.SceneObject);
    }

    private void WriteObject(SceneObject obj)
    {
        json.WriteStartObject();
        json.WriteString("path", obj.Path);
        json.WriteString("name", obj.Name);
        json.WriteBoolean("active", obj.ActiveInHierarchy);
        json.WriteStartArray("components");
        // The runtime class name without its namespace, so a subclass appears under its own name.
        foreach (var c in obj.Components)
            json.WriteStringValue(c.GetType().Name);
        json.WriteEndArray();
        WriteUiFields(obj);
        json.WriteEndObject();
    }

    /// <summary>
    /// A destroyed object counts as not found here.
    /// </summary>
    private SceneObject Find(string path) =>
        world.FindByPath(path) is { IsDestroyed: false } o ? o : throw new AutomationError("no object at path '" + path + "'");
}
