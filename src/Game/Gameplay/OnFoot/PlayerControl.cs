namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>
/// A keyboard walker: moves along its own forward and right by the "Vertical" and "Horizontal"
/// axes, runs at <see cref="run"/> times the speed while left shift is held, and keeps to the height
/// of the ground two units ahead.
/// </summary>
public sealed class PlayerControl : Component
{
    public float speed = 10f;

    public float walk;

    public float run = 1.5f;

    public Vector3 dir;

    public float dirY;

    public CapsuleMover? characterController;

    public Vector3 rayOrigin;

    public Ray ray;

    protected override void OnFirstFrame()
    {
        walk = speed;
        characterController = GetComponent<CapsuleMover>();
    }

    protected override void OnFrame()
    {
        if (characterController is null)
            return;
        var input = World.Input;
        var v = input.GetAxis("Vertical");
        var h = input.GetAxis("Horizontal");
        speed = input.GetKey(Key.LeftShift) ? walk * run : walk;
        dir = (Transform.Forward * v) + (Transform.Right * h);
        characterController.Move(dir * speed * Clock.DeltaTime);
        FollowGround();
    }

    private void FollowGround()
    {
        rayOrigin = Transform.Position + (Transform.Forward * 2f);
        ray = new Ray(rayOrigin, -Vector3.UnitY);
        if (!World.Physics.RayCast(ray, out var hit))
            return;
        dirY = hit.Point.Y - Transform.Position.Y;
        characterController!.Move(new Vector3(0f, dirY, 0f));
    }
}
