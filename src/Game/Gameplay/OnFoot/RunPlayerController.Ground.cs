namespace Parkline.Game.Gameplay.OnFoot;

public sealed partial class RunPlayerController
{
    /// <summary>
    /// Probes for ground just under the feet. On the ground the fall stops and the step is laid onto
    /// the surface, so the character follows slopes; in the air gravity (or the jump) sets the
    /// vertical speed.
    /// </summary>
    public void SlopeWork()
    {
        var dt = Clock.FixedDeltaTime;
        var up = Transform.Up;
        var skin = _cha?.SkinWidth ?? 0f;
        _ray = new Ray(Transform.Position + (up * CenterHeight), -up);
        PlayerOnTheGrounded = World.Physics.RayCast(_ray, out _hit, CenterHeight + (2f * skin));
        if (PlayerOnTheGrounded)
        {
            if (!CharInJump)
                FullSpeed = 0f;
            if (_hit.Normal != Vector3.UnitY)
                MoveMent = ProjectOnPlane(MoveMent, _hit.Normal);
        }
        else
        {
            anim?.SetBool("Jump", true);
            if (CharInJump)
            {
                FullSpeed = Jump();
                return;
            }

            FullSpeed -= Gravity * dt;
        }

        if (CharInJump)
            FullSpeed = Jump();
    }

    /// <summary>Advances the jump by one physics step and returns its vertical speed.</summary>
    public float Jump()
    {
        anim?.SetBool("Jump", true);
        if (Timer > 1f)
            CharInJump = false;
        Timer += Clock.FixedDeltaTime / JumpTime;
        return JumpCurve.Evaluate(Timer) * JumpHeigh;
    }

    private static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        return v - (n * Vector3.Dot(v, n));
    }
}
