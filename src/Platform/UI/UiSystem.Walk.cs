using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

public sealed partial class UiSystem
{
    private readonly List<UiDrawItem> drawItems = [];
    private readonly List<UiDrawItem> rayItems = [];
    private readonly List<Canvas> sorted = [];

    /// <summary>
    /// Every graphic of the active canvases in drawing order (canvases by sort order, then each tree
    /// depth-first, a later child on top), with its screen placement, effective colour and clip.
    /// The list is reused: read it before the next call. Building it allocates nothing once warm.
    /// </summary>
    public IReadOnlyList<UiDrawItem> BuildDrawList()
    {
        Collect(drawItems, null);
        return drawItems;
    }

    private void Collect(List<UiDrawItem> into, Canvas? only)
    {
        into.Clear();
        BeginWalk();
        try
        {
            foreach (var canvas in sorted)
            {
                if (only is null || canvas == only)
                    Visit(into, canvas.SceneObject, canvas, WalkState.Start);
            }
        }
        finally
        {
            WalkPass = 0;
        }
    }

    /// <summary>
    /// While a walk runs nothing changes the tree, so each layout rectangle is validated once per
    /// walk (<see cref="WalkPass"/>) instead of once per question asked of it.
    /// </summary>
    internal int WalkPass { get; private set; }

    private int walkCounter;

    /// <summary>Sorts the root canvases and opens a validation pass.</summary>
    private void BeginWalk()
    {
        SortCanvases();
        WalkPass = ++walkCounter;
        if (walkCounter == int.MaxValue)
            walkCounter = 0;
    }

    /// <summary>Applies the object's groups and clip to the state handed down from its parent.</summary>
    private static WalkState Enter(SceneObject obj, WalkState state)
    {
        var components = obj.Components;
        LayoutRect? rect = null;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is GroupOpacity g && g.Enabled && !g.IsDestroyed)
                state = state.With(g);
            else if (c is LayoutRect r && rect is null && !r.IsDestroyed)
                rect = r;
        }

        return rect is not null && rect.ClipsChildren ? state.ClipTo(rect.ScreenBounds) : state;
    }

    private void Visit(List<UiDrawItem> into, SceneObject obj, Canvas canvas, WalkState state)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return;
        state = Enter(obj, state);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic graphic && graphic.Enabled && !graphic.IsDestroyed)
                into.Add(MakeItem(graphic, canvas, state));
        }

        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            Visit(into, t.GetChild(i).SceneObject, canvas, state);
    }

    private static UiDrawItem MakeItem(UiGraphic graphic, Canvas canvas, in WalkState state)
    {
        var rect = graphic.LayoutRect;
        var color = graphic.Color;
        if (graphic.TintSource is { } button && button.IsActiveAndEnabled)
            color *= button.CurrentTint(state.Interactable);
        color = color.WithAlpha(color.A * state.Alpha);
        return new UiDrawItem(graphic, rect, canvas, rect.LocalToScreen, color, state.Alpha, state.Clip, state.HasClip, graphic.RaycastTarget && state.Blocks);
    }

    /// <summary>Root canvases by sort order, equal orders by when they were enabled; insertion sort keeps it stable and allocation-free.</summary>
    private void SortCanvases()
    {
        sorted.Clear();
        foreach (var c in canvases)
        {
            if (!c.IsActiveAndEnabled || !c.IsRootCanvas)
                continue;
            var i = sorted.Count;
            while (i > 0 && Before(c, sorted[i - 1]))
                i--;
            sorted.Insert(i, c);
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.EnableSequence < b.EnableSequence);

    /// <summary>What the enclosing groups and clips say about a subtree.</summary>
    private readonly record struct WalkState(float Alpha, bool Blocks, bool Interactable, Rect Clip, bool HasClip)
    {
        public static WalkState Start => new(1f, true, true, default, false);

        public WalkState With(GroupOpacity g) => g.IgnoreParentGroups
            ? this with { Alpha = g.Alpha, Blocks = g.BlocksRaycasts, Interactable = g.Interactable }
            : this with { Alpha = Alpha * g.Alpha, Blocks = Blocks && g.BlocksRaycasts, Interactable = Interactable && g.Interactable };

        public WalkState ClipTo(Rect bounds) => this with { Clip = HasClip ? Clip.Intersect(bounds) : bounds, HasClip = true };
    }
}
