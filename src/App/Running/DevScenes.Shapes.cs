/*
 * Sets up a small still life that exercises each shape kind used here, a see-through emissive
 * solid, two particle emitters and a HUD strip over the 3D view. BuildShapes places everything
 * with literal values, and Solid is the shared helper that turns a name, kind, position, size and
 * colour into an object with a Shape.
 */
using System.Numerics;
using Parkline.Game.Content.UI;
using Parkline.Platform.Cameras;
using Parkline.Platform.Particles;
using Parkline.Platform.Runtime;
using Parkline.Platform.Shapes;
using Parkline.Platform.UI;

namespace Parkline.Running;

public static partial class DevScenes
{
    private static void BuildShapes(World world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>().FieldOfView = 55f;
        cam.Transform.LocalPosition = new Vector3(0, 6, -12);
        cam.Transform.LocalEulerAngles = new Vector3(22, 0, 0);

        Solid(world, "Ground", ShapeKind.Plane, new Vector3(0, 0, 8), new Vector3(40, 1, 40), new Vector4(0.35f, 0.55f, 0.3f, 1f));
        // Centred at 0.01 with a height of 0.02, the road's top lies just above the ground plane,
        // so the two surfaces do not coincide.
        Solid(world, "Road", ShapeKind.Box, new Vector3(0, 0.01f, 8), new Vector3(6, 0.02f, 40), new Vector4(0.25f, 0.25f, 0.28f, 1f));
        var car = Solid(world, "Car", ShapeKind.Box, new Vector3(0, 0.6f, 2), new Vector3(1.8f, 0.8f, 3.6f), new Vector4(0.9f, 0.2f, 0.15f, 1f));
        car.Transform.LocalEulerAngles = new Vector3(0, 15, 0);
        // Parented to the car, so the position is relative to it and the 15 degree turn carries
        // over. The height works out as 0.6 + 0.7 = 1.3, which puts the cabin's underside at 1.0,
        // level with the top of the body.
        Solid(world, "Cabin", ShapeKind.Box, new Vector3(0, 0.7f, -0.2f), new Vector3(1.5f, 0.6f, 1.8f), new Vector4(0.95f, 0.9f, 0.85f, 1f), car.Transform);
        Solid(world, "Cone", ShapeKind.Cylinder, new Vector3(-4, 0.5f, 6), new Vector3(0.6f, 1f, 0.6f), new Vector4(1f, 0.55f, 0.1f, 1f));
        Solid(world, "Ball", ShapeKind.Sphere, new Vector3(4, 1f, 6), new Vector3(2, 2, 2), new Vector4(0.2f, 0.5f, 0.95f, 1f));
        Solid(world, "Post", ShapeKind.Capsule, new Vector3(-4, 1.2f, 12), new Vector3(0.8f, 2.4f, 0.8f), new Vector4(0.95f, 0.85f, 0.2f, 1f));
        // An alpha of 0.45 makes this the one see-through solid in the scene.
        var ring = Solid(world, "Finish", ShapeKind.Cylinder, new Vector3(0, 0.05f, 16), new Vector3(5, 0.1f, 5), new Vector4(1f, 1f, 0.3f, 0.45f));
        ring.GetComponent<Shape>()!.Emissive = true;

        // As a child of the car, the emitter keeps its place at the rear when the car is moved or
        // turned.
        var exhaust = world.CreateObject("Exhaust", car.Transform);
        exhaust.Transform.LocalPosition = new Vector3(0.5f, 0.3f, -1.9f);
        var smoke = exhaust.AddComponent<ParticleEmitter>();
        smoke.RatePerSecond = 40f;
        smoke.Direction = new Vector3(0, 0.6f, -1f);
        smoke.StartSpeed = 1.5f;
        smoke.Spread = 25f;
        smoke.StartSize = 0.25f;
        smoke.EndSize = 0.9f;
        // At 40 particles a second living 1.2 seconds each, about 48 are alive once the flow is
        // steady.
        smoke.Lifetime = 1.2f;
        smoke.StartColor = new Vector4(0.85f, 0.85f, 0.9f, 0.8f);
        smoke.EndColor = new Vector4(0.7f, 0.7f, 0.75f, 0f);
        var sparks = world.CreateObject("Sparks");
        sparks.Transform.LocalPosition = new Vector3(0, 0.2f, 16);
        // Direction, sizes and lifetime are not set here, so this emitter uses the component's
        // defaults for them.
        var burst = sparks.AddComponent<ParticleEmitter>();
        burst.RatePerSecond = 60f;
        burst.StartSpeed = 4f;
        burst.Spread = 40f;
        burst.GravityScale = 1f;
        burst.StartColor = new Vector4(1f, 0.85f, 0.2f, 1f);
        burst.EndColor = new Vector4(1f, 0.3f, 0.1f, 0f);

        var canvas = PanelKit.Canvas(world, "Canvas", 0, new Vector2(1920, 1080), 0.5f).Transform;
        var hud = PanelKit.Plate(world, "Hud", canvas, new Color(0f, 0f, 0f, 0.35f), new Vector2(0, 470), new Vector2(900, 100), 20f);
        PanelKit.FillText(world, "Text", hud.Transform, "第 1 关 Level 1   00:42", 48f, Color.White);
    }

    /// <summary>
    /// The size goes on the Shape and not on the transform, so a child such as the cabin is not
    /// stretched by its parent's size. The position is local, hence relative to the parent when one
    /// is given.
    /// </summary>
    private static Platform.Scenes.SceneObject Solid(World world, string name, ShapeKind kind, Vector3 position, Vector3 size, Vector4 color, Platform.Scenes.Transform? parent = null)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        var shape = obj.AddComponent<Shape>();
        shape.Kind = kind;
        shape.Size = size;
        shape.Color = color;
        return obj;
    }
}
