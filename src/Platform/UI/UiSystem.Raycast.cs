using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every graphic under the screen point,
    /// top-most first: the active ones whose ray-cast flag is set, outside any group that lets rays
    /// through, inside every enclosing clip, honouring scale and rotation. Returns the count.
    /// </summary>
    public int RaycastAll(Vector2 screenPoint, List<UiRaycastHit> results) => RaycastAll(screenPoint, results, null);

    /// <summary>The same, limited to one root canvas (a canvas's own ray caster).</summary>
    public int RaycastAll(Vector2 screenPoint, List<UiRaycastHit> results, Canvas? canvas)
    {
        results.Clear();
        Collect(rayItems, canvas);
        for (var i = rayItems.Count - 1; i >= 0; i--)
        {
            if (Hits(rayItems[i], screenPoint))
                results.Add(new UiRaycastHit(rayItems[i].Graphic.SceneObject, rayItems[i].Graphic, rayItems[i].Canvas, i));
        }

        return results.Count;
    }

    /// <summary>The object of the top-most graphic under the screen point, or null.</summary>
    public SceneObject? RaycastTop(Vector2 screenPoint)
    {
        Collect(rayItems, null);
        for (var i = rayItems.Count - 1; i >= 0; i--)
        {
            if (Hits(rayItems[i], screenPoint))
                return rayItems[i].Graphic.SceneObject;
        }

        return null;
    }

    private static bool Hits(in UiDrawItem item, Vector2 point) =>
        item.TakesRays && (!item.HasClip || item.Clip.Contains(point)) && item.LayoutRect.ContainsScreenPoint(point);
}
