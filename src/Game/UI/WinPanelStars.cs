namespace Parkline.Game.UI;

/// <summary>
/// Pops the win panel's stars in one after another, the earned ones golden and the rest as grey
/// sockets. It runs on real time, so the stars still land once the level has frozen behind the panel.
/// </summary>
public sealed class WinPanelStars : Component
{
    /// <summary>Seconds between one star and the next.</summary>
    public const float Stagger = 0.18f;

    public List<Transform> stars = [];

    /// <summary>The rays behind the trophy, turned slowly.</summary>
    public Transform? burst;

    /// <summary>How many of the stars are golden (1 to 3).</summary>
    public int Earned { get; private set; } = 3;

    /// <summary>Shows the first <paramref name="count"/> stars golden and the others empty.</summary>
    public void Earn(int count)
    {
        Earned = Math.Clamp(count, 0, stars.Count);
        for (var i = 0; i < stars.Count; i++)
        {
            if (stars[i].SceneObject.GetComponent<Image>() is { } image)
                image.Picture = i < Earned ? WinPanelArt.Star : WinPanelArt.StarEmpty;
        }
    }

    protected override void OnFrame()
    {
        if (burst is not null)
            burst.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, 0.25f * Clock.UnscaledDeltaTime);
    }

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < stars.Count; i++)
        {
            var star = stars[i];
            var end = star.LocalScale;
            star.LocalScale = System.Numerics.Vector3.Zero;
            var seq = World.Tweens.Sequence();
            seq.AppendInterval(0.15f + (i * Stagger));
            seq.Append(World.Tweens.Scale(star, end, 0.45f).SetEase(Ease.OutBounce));
            seq.SetUnscaled().SetTarget(star.SceneObject);
        }
    }
}
