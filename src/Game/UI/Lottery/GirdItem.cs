namespace Parkline.Game.UI;

/// <summary>One box cover of the nine-grid: shown while the box is closed (state 0), hidden once opened (1).</summary>
public sealed class GirdItem : Component
{
    /// <summary>The box number.</summary>
    public int id;

    /// <summary>0 closed, 1 opened.</summary>
    public int state;

    /// <summary>The cover.</summary>
    public SceneObject? box;

    public void InitItem() => UpdateState(state);

    /// <summary>Keeps <paramref name="value"/>; 1 hides the cover, 0 shows it, other values change nothing.</summary>
    public void UpdateState(int value)
    {
        state = value;
        if (value == 1)
            box?.SetActive(false);
        else if (value == 0)
            box?.SetActive(true);
    }
}
