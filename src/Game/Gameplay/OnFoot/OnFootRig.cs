using Parkline.Game.Input;
using Parkline.Platform.Animation;
using Parkline.Platform.Cameras;

namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>The on-foot character (figure, capsule mover, controller) and the camera rig that follows it.</summary>
public static class OnFootRig
{
    public const float CharacterHeight = 1.8f;
    public const float CharacterRadius = 0.35f;

    /// <summary>Vertical speed over the jump: straight from +1 to −1, so the jump rises and falls like a thrown ball.</summary>
    public static Curve JumpCurve() => new((0f, 1f), (1f, -1f));

    /// <summary>
    /// The character "Player" (tagged "Player", so the level's zones see it) at <paramref name="position"/>.
    /// A jump lasts 1 s and rises 2 units: start speed 8 units per second, falling off evenly.
    /// </summary>
    public static RunPlayerController Character(World world, Transform? parent, Vector3 position, FigureLook look, OnFootIntent? intent = null)
    {
        var player = world.CreateObject("Player", parent);
        player.Tag = "Player";
        player.Transform.Position = position;
        player.AddComponent(new CapsuleMover { Height = CharacterHeight, Radius = CharacterRadius, Center = new Vector3(0f, CharacterHeight / 2f, 0f) });
        var figure = CharacterFigure.Build(world, player.Transform, look, "Skin0");
        return player.AddComponent(new RunPlayerController
        {
            _players = [figure.Root],
            JumpCurve = JumpCurve(),
            JumpTime = 1f,
            JumpHeigh = 8f,
            intent = intent,
        });
    }

    /// <summary>The rig "CameraRig" following <paramref name="target"/>: its "Pivot" tilts, the main camera hangs behind and above.</summary>
    public static CameraHandle Camera(World world, Transform target, OnFootIntent? intent = null)
    {
        var rig = world.CreateObject("CameraRig");
        rig.Transform.Position = target.Position;
        rig.Transform.Rotation = target.Rotation;
        var pivot = world.CreateObject("Pivot", rig.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        var camera = world.CreateObject("Main Camera", pivot.Transform);
        camera.Tag = Platform.Cameras.Camera.MainCameraTag;
        // High and level enough that the crosshair at the screen centre looks past the character's head.
        camera.Transform.LocalPosition = new Vector3(0f, 1.6f, -5.5f);
        camera.Transform.LocalEulerAngles = new Vector3(6f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 60f, ClearColor = new Vector4(0.55f, 0.75f, 0.95f, 1f) });
        return rig.AddComponent(new CameraHandle { Pivot = pivot.Transform, currentTarget = target, intent = intent });
    }
}
