/*
 * Advances one body through a step. StepBody integrates its velocity, gathers the colliders it may
 * reach, then alternates short moves with contact resolution, and finally lets Settle judge
 * whether the body came to rest. The candidate list is gathered once per step and shared by the
 * substeps, so its bounds must cover the whole sweep. Separate may also move and slow the other
 * body of a contact. Velocity changes raise speedBound, which widens the grid query enough to find
 * other moving bodies.
 */
using System.Numerics;

namespace Parkline.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private const int MaxSubsteps = 32;
    private const int ResolvePasses = 3;
    /// <summary>
    /// Holds the colliders for the body stepping now; GatherCandidates refills it and Resolve reads
    /// it in each substep.
    /// </summary>
    private readonly List<Collider> candidates = new(256);

    private void StepBody(Body body, float dt)
    {
        var start = Pose.Of(body);
        // Must be read before Integrate, which clears the pending pushes. Settle needs it, since a
        // pushed step does not count as quiet.
        var pushed = body.PendingAcceleration != Vector3.Zero || body.PendingVelocityChange != Vector3.Zero ||
                     body.PendingAngularAcceleration != Vector3.Zero || body.PendingAngularChange != Vector3.Zero;
        Integrate(body, dt);
        var hasSolid = GatherCandidates(body, dt, out var thickness, out var sweepMin, out var sweepMax);
        var travel = body.Velocity.Length() * dt;
        var steps = 1;
        // A substep covers at most half the thinnest solid, so the body cannot skip over a contact
        // between two tests. Travel of 1 with thickness 0.5 gives 4 substeps; once the count
        // reaches MaxSubsteps, the substeps grow longer instead.
        if (hasSolid && travel > 0f)
            steps = Math.Clamp((int)MathF.Ceiling(travel / MathF.Max(0.5f * thickness, 1e-3f)), 1, MaxSubsteps);
        var h = dt / steps;
        for (var i = 0; i < steps; i++)
        {
            MoveBy(body, h);
            Moved(body);
            if (hasSolid)
                Resolve(body);
        }

        Settle(body, start, pushed, hasSolid, sweepMin, sweepMax);
    }

    /// <summary>Velocity from gravity, pushes and drag, with frozen axes cleared.</summary>
    private void Integrate(Body body, float dt)
    {
        var v = body.Velocity;
        if (body.UseGravity)
            v += Gravity * dt;
        v += (body.PendingAcceleration * dt) + body.PendingVelocityChange;
        // Drag scales what gravity and the pushes have already added. The floor of 0 stops strong
        // drag from reversing the motion: drag 60 with a step of 0.02 would otherwise give a
        // factor of -0.2.
        v *= MathF.Max(0f, 1f - (body.Drag * dt));
        var w = body.AngularVelocity + (body.PendingAngularAcceleration * dt) + body.PendingAngularChange;
        w *= MathF.Max(0f, 1f - (body.AngularDrag * dt));
        var speed = w.Length();
        // Scaling the whole vector limits the spin but keeps its axis.
        if (speed > body.MaxAngularVelocity)
            w *= body.MaxAngularVelocity / speed;
        body.PendingAcceleration = body.PendingVelocityChange = body.PendingAngularAcceleration = body.PendingAngularChange = Vector3.Zero;
        body.SetStepVelocity(Free(v, body.Constraints, BodyConstraints.FreezePositionX));
        body.SetStepAngularVelocity(Free(w, body.Constraints, BodyConstraints.FreezeRotationX));
        speedBound = MathF.Max(speedBound, body.Velocity.Length());
    }

    /// <summary>Clears the components of <paramref name="v"/> whose freeze flag (X, then Y, Z at the next bits) is set.</summary>
    private static Vector3 Free(Vector3 v, BodyConstraints constraints, BodyConstraints firstFlag)
    {
        var x = (int)firstFlag;
        var c = (int)constraints;
        return new Vector3(
            (c & x) != 0 ? 0f : v.X,
            (c & (x << 1)) != 0 ? 0f : v.Y,
            (c & (x << 2)) != 0 ? 0f : v.Z);
    }

    private static void MoveBy(Body body, float h)
    {
        var t = body.Transform;
        if (body.Velocity != Vector3.Zero)
            t.Position += body.Velocity * h;
        var w = body.AngularVelocity;
        var angle = w.Length() * h;
        // The turn is multiplied on the left, so it happens about world axes. Tiny angles are
        // skipped because a zero vector has no axis to normalise, and an untouched rotation stays
        // equal bit for bit in the Pose comparison of Settle.
        if (angle > 1e-7f)
            t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle) * t.Rotation);
    }

    /// <summary>
    /// Collects the solid colliders the body may reach this step (its own bounds swept by its
    /// velocity) and its thinnest solid, which bounds the substep length.
    /// </summary>
    private bool GatherCandidates(Body body, float dt, out float thickness, out Vector3 min, out Vector3 max)
    {
        candidates.Clear();
        candidatesMove = false;
        thickness = float.MaxValue;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        foreach (var c in body.Solids)
        {
            if (c.IsTrigger)
                continue;
            ref readonly var s = ref c.Shape;
            min = Vector3.Min(min, s.Min);
            max = Vector3.Max(max, s.Max);
            thickness = MathF.Min(thickness, s.Thickness);
        }

        // The starting value survives only when the body has no solid that is not a trigger; the
        // bounds are then meaningless and the body moves without contact tests.
        if (thickness == float.MaxValue)
            return false;
        var sweep = body.Velocity * dt;
        // Stretches the bounds only towards the motion, plus a margin: 0 to 1 on an axis with a
        // sweep of 2 becomes -0.05 to 3.05.
        min = Vector3.Min(min, min + sweep) - new Vector3(0.05f);
        max = Vector3.Max(max, max + sweep) + new Vector3(0.05f);
        // The grid answers a superset of the colliders that pass the test below, in list order.
        var far = new Vector3(speedBound * dt);
        grid.Query(min - far, max + far, hits);
        foreach (var i in hits)
        {
            var c = colliders[i];
            if (c.IsTrigger || c.AttachedBody == body)
                continue;
            ref readonly var s = ref c.Shape;
            // Another body may come closer during the same step, so the box grows by the distance
            // it could travel in any direction.
            var reach = c.AttachedBody is { } other ? new Vector3(other.Velocity.Length() * dt) : Vector3.Zero;
            if (!s.Overlaps(min - reach, max + reach))
                continue;
            candidates.Add(c);
            if (c.AttachedBody is { } moving)
            {
                // Resting against another body keeps this one from counting a quiet step, and
                // Disturb wakes that other body so that it steps as well.
                candidatesMove = true;
                Disturb(moving);
            }
        }

        return true;
    }

    private void Resolve(Body body)
    {
        if (candidates.Count == 0)
            return;
        // Pushing out of one collider can push the body into another, so the pairs are tested
        // again until a pass finds no contact or the passes run out.
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var touched = false;
            foreach (var own in body.Solids)
            {
                if (own.IsTrigger)
                    continue;
                foreach (var other in candidates)
                {
                    if (!own.Shape.Overlaps(other.Shape))
                        continue;
                    if (!Contacts.Find(own.Shape, other.Shape, out var normal, out var depth) || depth < 1e-5f)
                        continue;
                    Separate(body, own, other, normal, depth);
                    touched = true;
                }
            }

            if (!touched)
                return;
        }
    }

    /// <summary>Keeps the contact as the body's hardest of this step when it closed faster than the one kept.</summary>
    private static void Report(Body body, Collider own, Collider other, Vector3 normal, float closing)
    {
        // A contact that is already parting counts as speed 0, so it is kept only when no other
        // contact has been recorded.
        var speed = MathF.Max(0f, closing);
        if (body.LastContact.Touched && body.LastContact.Speed >= speed)
            return;
        // Where the two meet: the body's own solid, from its centre out against the normal.
        ref readonly var s = ref own.Shape;
        var centre = (s.Min + s.Max) / 2f;
        var half = (s.Max - s.Min) / 2f;
        // How far the solid's bounds extend along the normal. Half sizes of 1 with normal (0.6,
        // 0.8, 0) give 1.4.
        var reach = Vector3.Dot(Vector3.Abs(normal), half);
        body.LastContact = new BodyContact(other, normal, centre - (normal * reach), speed);
    }

    /// <summary>Pushes the body out along the contact normal and takes away its speed into the surface, with friction.</summary>
    private void Separate(Body body, Collider own, Collider other, Vector3 normal, float depth)
    {
        var friction = Math.Clamp((own.Friction + other.Friction) * 0.5f, 0f, 1f);
        // A kinematic body is treated like a fixed collider: it is not pushed, and its velocity is
        // taken as zero below.
        var otherBody = other.AttachedBody is { IsKinematic: false } b ? b : null;
        var wa = body.InverseMass;
        var wb = otherBody?.InverseMass ?? 0f;
        // The lighter body takes the larger part. Masses 1 and 3 have inverses 1 and 1/3, so this
        // body takes 0.75 of the correction and the other 0.25.
        var share = wa / (wa + wb);
        body.Transform.Position += Free(normal * (depth * share), body.Constraints, BodyConstraints.FreezePositionX);
        if (otherBody is not null)
            otherBody.Transform.Position -= Free(normal * (depth * (1f - share)), otherBody.Constraints, BodyConstraints.FreezePositionX);
        Moved(body);
        if (otherBody is not null)
            Moved(otherBody);
        var relative = body.Velocity - (otherBody?.Velocity ?? Vector3.Zero);
        // Negative while the two approach. It is reported before the velocities change, so the
        // contact keeps its impact speed.
        var into = Vector3.Dot(relative, normal);
        Report(body, own, other, normal, -into);
        if (otherBody is not null)
            Report(otherBody, other, own, -normal, -into);
        if (into >= 0f)
            return;
        var tangent = relative - (normal * into);
        var tangentSpeed = tangent.Length();
        // Friction removes at most the closing speed times the coefficient and never reverses the
        // slide. For relative velocity (3, -4, 0), an upward normal and friction 0.5, slow is 2
        // and change is (-2, 4, 0), which leaves a slide of 1 and no bounce.
        var slow = MathF.Min(tangentSpeed, friction * -into);
        var change = (normal * -into) - (tangentSpeed > 1e-6f ? tangent * (slow / tangentSpeed) : Vector3.Zero);
        body.SetStepVelocity(Free(body.Velocity + (change * share), body.Constraints, BodyConstraints.FreezePositionX));
        speedBound = MathF.Max(speedBound, body.Velocity.Length());
        if (otherBody is not null)
        {
            // The other body gets the opposite change by the remaining share, and its frozen axes
            // are cleared separately.
            otherBody.SetStepVelocity(Free(otherBody.Velocity - (change * (1f - share)), otherBody.Constraints, BodyConstraints.FreezePositionX));
            speedBound = MathF.Max(speedBound, otherBody.Velocity.Length());
        }
    }
}
