namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>
/// Finds what lies under the screen centre on the "Enemys" layer: the point and the enemy under the
/// crosshair. It does nothing until something sets <see cref="isEnabled"/>.
/// </summary>
public sealed class PlayerAutoshoot : Component
{
    /// <summary>Where the crosshair points when it finds nothing.</summary>
    public static readonly Vector3 NoTarget = new(0f, 0f, 50f);

    public bool isEnabled;

    public SceneObject? player;

    public Vector3 FirePoint { get; set; } = NoTarget;

    public Transform? FireHitObject { get; set; }

    protected override void OnCreated()
    {
        isEnabled = false;
        player = SceneObject;
        Log.Info("自动射击:" + isEnabled);
    }

    protected override void OnFrame()
    {
        if (!isEnabled)
            return;
        UpdateFirePoint();
        IsAutoShootNeeded();
    }

    /// <summary>True when there is an enemy under the crosshair.</summary>
    public bool IsAutoShootNeeded() => player is not null && FireHitObject is not null;

    /// <summary>Casts from the main camera through the screen centre against the "Enemys" layer only.</summary>
    public void UpdateFirePoint()
    {
        var camera = World.Cameras.Main;
        var (w, h) = (World.Input.ScreenWidth, World.Input.ScreenHeight);
        var mask = World.Physics.Layers.GetMask("Enemys");
        if (camera is not null && mask != 0 &&
            World.Physics.RayCast(camera.ScreenPointToRay(new Vector2(w / 2, h / 2), w, h), out var hit, float.PositiveInfinity, mask))
        {
            Log.Info("命中敌人" + hit.SceneObject.Name);
            FirePoint = hit.Point;
            FireHitObject = hit.Transform;
            return;
        }

        FirePoint = NoTarget;
        FireHitObject = null;
    }
}
