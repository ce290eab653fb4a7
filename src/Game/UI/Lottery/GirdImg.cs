namespace Parkline.Game.UI;

/// <summary>One prize picture of the nine-grid, under its cover; it grows into view when its box opens.</summary>
public sealed class GirdImg : Component
{
    /// <summary>The box number.</summary>
    public int id;

    /// <summary>The picture kind: 2 stamina, anything else coins.</summary>
    public int type = 1;

    /// <summary>0 closed, 1 opened.</summary>
    public int state;

    /// <summary>The picture on this object, found at set-up.</summary>
    public Image? reward;

    public void InitItem()
    {
        reward = GetComponent<Image>();
        if (reward is not null)
            reward.Picture = UIManager.Instance.GetPanel<GirdPanel>()?.GetImg(type);
        Transform.LocalScale = Vector3.Zero;
        if (state == 1)
            ShowImg();
    }

    /// <summary>Grows from its scale to full size in 1 s on real time, at the picture's own size.</summary>
    public void ShowImg()
    {
        World.Tweens.Scale(Transform, 1f, 1f).SetUnscaled().SetTarget(SceneObject);
        reward?.SetNativeSize();
    }
}
