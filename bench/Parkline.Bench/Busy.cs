using System.Numerics;
using Parkline.Platform.Scenes;

namespace Parkline.Bench;

/// <summary>A component doing a little work every frame: it turns its object and bobs it up and down.</summary>
internal sealed class Busy : Component
{
    private float phase;

    public float Speed { get; set; } = 1f;

    protected override void OnFrame()
    {
        phase += Clock.DeltaTime * Speed;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, MathF.Sin(phase) * 0.5f, p.Z);
        Transform.LocalEulerAngles = new Vector3(0f, phase * 30f, 0f);
    }
}
