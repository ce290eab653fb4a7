using Parkline.Game.Gameplay.Garage;
using Parkline.Game.Gameplay.OnFoot;
using Parkline.Game.UI;
using Parkline.Platform.Cameras;
using Parkline.Platform.Shapes;

namespace Parkline.Game.Flow;

/// <summary>
/// The menu scene's stage for the role shop's preview: the on-foot character's figure, dressed in
/// what is in use and turning slowly on a round stand, seen by its own camera from the side so that
/// it stands in the left part of the screen beside the shop's dialog. Off until the role shop opens.
/// </summary>
public sealed class RoleStage : Component, IRoleStage
{
    private SceneObject? figure;

    public static RoleStage Build(SceneObject menu)
    {
        var world = menu.World;
        var stage = world.CreateObject("RoleStage", menu.Transform);
        stage.Transform.Position = new Vector3(60f, 0f, 0f);
        var camera = world.CreateObject("RoleCamera", stage.Transform);
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.LocalPosition = new Vector3(2.3f, 1.3f, -5.6f);
        camera.Transform.EulerAngles = new Vector3(5f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 40f, ClearColor = new Vector4(0.55f, 0.72f, 0.95f, 1f) });
        GarageStage.Solid(stage, "Floor", ShapeKind.Box, new Vector3(30f, 0.1f, 30f), new Vector3(0f, -0.15f, 8f), new Vector4(0.8f, 0.86f, 0.95f, 1f));
        GarageStage.Solid(stage, "Stand", ShapeKind.Cylinder, new Vector3(1.6f, 0.12f, 1.6f), new Vector3(0f, -0.04f, 0f), new Vector4(1f, 0.8f, 0.35f, 1f));
        var component = stage.AddComponent<RoleStage>();
        stage.SetActive(false);
        return component;
    }

    public void ShowRoleStage(bool shown) => SceneObject.SetActive(shown);

    public void Dress()
    {
        if (figure is not null && figure.IsAlive())
            World.Destroy(figure);
        var built = CharacterFigure.Build(World, Transform, FigureLook.Current());
        figure = built.Root;
        figure.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.85f);
        figure.AddComponent(new WearEquip { wears = built.Wears });
        figure.AddComponent(new Turntable { Speed = 25f });
    }
}
