/*
 * Assembles the scene that the on-foot tests share: ground, key input, character and camera rig,
 * all in the world owned by an InputFixture. Tests press keys on Device, step with Frame or
 * Seconds, and read Player, Rig or the log.
 */
using System.Numerics;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.Input;
using Parkline.Game.Tests.Input;
using Parkline.Platform.Input;
using Parkline.Platform.Physics;
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Game.Tests.Gameplay.OnFoot;

/// <summary>A flat ground (top at y 0, 60 by 60), the character at the origin facing +Z, its camera rig and the desktop keys.</summary>
internal sealed class OnFootFixture
{
    public OnFootFixture(Vector3? start = null, bool ground = true, Action<OnFootFixture>? props = null)
    {
        // This flag is static, so a value left true by an earlier test would hold the new
        // character still.
        RunPlayerController.DontMove = false;
        // Props are built before the character, so a ledge is already under it at the start. The
        // callback may use World and Box, but Player and Rig are not set yet.
        props?.Invoke(this);
        if (ground)
            Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        var keys = World.CreateObject("Keys").AddComponent<OnFootKeys>();
        Player = OnFootRig.Character(World, null, start ?? Vector3.Zero, new FigureLook(0, -1, 0), keys.Intent);
        Rig = OnFootRig.Camera(World, Player.Transform, keys.Intent);
        Frame(3);
    }

    public InputFixture Input { get; } = new();

    public World World => Input.World;

    public ScriptedInputDevice Device => Input.Device;

    public RunPlayerController Player { get; }

    public CameraHandle Rig { get; }

    public Vector3 Position => Player.Transform.Position;

    public SceneObject Box(string name, Vector3 centre, Vector3 size, float tiltDegrees = 0f)
    {
        var box = World.CreateObject(name);
        box.Transform.Position = centre;
        // A positive tilt lowers the +Z end; -15 makes a ramp that climbs towards +Z.
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tiltDegrees * MathF.PI / 180f);
        box.AddComponent(new BoxCollider { Size = size });
        return box;
    }

    public void Frame(int n = 1) => World.StepFrames(n);

    public void Seconds(float s) => World.Advance(s);

    public bool Logged(string text) => World.Log.Since(0).Any(l => l.Text == text);
}
