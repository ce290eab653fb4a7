using Parkline.Platform.Scenes;

namespace Parkline.Platform.UI;

/// <summary>
/// Opacity and interaction for a whole subtree: its alpha multiplies down the tree (with the alphas
/// of enclosing groups), it can let ray casts pass through everything inside it, and it can make
/// the buttons and sliders inside it not interactable.
/// </summary>
public sealed class GroupOpacity : Component
{
    private float alpha = 1f;

    /// <summary>Opacity from 0 to 1 (clamped).</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, ray casts pass through every graphic in this subtree as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, buttons and sliders in this subtree ignore presses.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Starts afresh here: groups above do not affect this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether every enabled group from <paramref name="obj"/> up lets its subtree be interacted with.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is GroupOpacity g && g.Enabled && !g.IsDestroyed)
                {
                    if (!g.Interactable)
                        return false;
                    if (g.IgnoreParentGroups)
                        return true;
                }
            }
        }

        return true;
    }
}
