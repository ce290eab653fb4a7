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
        Cast(screenPoint, results, canvas);
        return results.Count;
    }

    /// <summary>The object of the top-most graphic under the screen point, or null.</summary>
    public SceneObject? RaycastTop(Vector2 screenPoint) => Cast(screenPoint, null, null);

    /// <summary>
    /// Walks the trees from the top down (canvases from the highest order, children from the last,
    /// children before their parent's own graphics). Without a result list it stops at the first hit.
    /// A clip that misses the point rules out its whole subtree.
    /// </summary>
    private SceneObject? Cast(Vector2 point, List<UiRaycastHit>? results, Canvas? only)
    {
        BeginWalk();
        try
        {
            for (var i = sorted.Count - 1; i >= 0; i--)
            {
                var canvas = sorted[i];
                if (only is not null && canvas != only)
                    continue;
                var hit = CastVisit(canvas.SceneObject, canvas, WalkState.Start, point, results);
                if (hit is not null)
                    return hit;
            }

            return results is { Count: > 0 } ? results[0].SceneObject : null;
        }
        finally
        {
            WalkPass = 0;
        }
    }

    private static SceneObject? CastVisit(SceneObject obj, Canvas canvas, WalkState state, Vector2 point, List<UiRaycastHit>? results)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return null;
        state = Enter(obj, state);
        if (state.HasClip && !state.Clip.Contains(point))
            return null;
        var t = obj.Transform;
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = CastVisit(t.GetChild(i).SceneObject, canvas, state, point, results);
            if (hit is not null)
                return hit;
        }

        if (!state.Blocks)
            return null;
        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not UiGraphic g || !g.Enabled || g.IsDestroyed || !g.RaycastTarget || !g.LayoutRect.ContainsScreenPoint(point))
                continue;
            if (results is null)
                return obj;
            results.Add(new UiRaycastHit(obj, g, canvas, results.Count));
        }

        return null;
    }
}
