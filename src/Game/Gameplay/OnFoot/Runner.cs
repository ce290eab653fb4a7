namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>Pushes its object along world forward by <see cref="speed"/> per frame, the speed rising to 1 over about a second.</summary>
public sealed class Runner : Component
{
    /// <summary>Distance per frame.</summary>
    public float speed = 0.01f;

    public float acceleration = 1f;

    protected override void OnFrame()
    {
        if (speed < 1f)
            speed += acceleration * Clock.DeltaTime;
        Transform.Position += Vector3.UnitZ * speed;
    }
}
