/*
 * Lays out a fixed load whose positions, kinds and colours all come from loop indexes, so every
 * run builds the same scene. The solids are made by the Solid helper that the shapes scene also
 * uses, and the UI sits on one canvas above them.
 */
using System.Numerics;
using Parkline.Game.Content.UI;
using Parkline.Platform.Cameras;
using Parkline.Platform.Runtime;
using Parkline.Platform.Shapes;
using Parkline.Platform.UI;

namespace Parkline.Running;

public static partial class DevScenes
{
    /// <summary>A heavy frame for the benchmark: a 3D field of shapes under 200 rounded panels and 40 texts.</summary>
    private static void BuildBusy(World world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(0, 10, -20);
        cam.Transform.LocalEulerAngles = new Vector3(25, 0, 0);
        Solid(world, "Ground", ShapeKind.Plane, new Vector3(0, 0, 20), new Vector3(80, 1, 80), new Vector4(0.35f, 0.55f, 0.3f, 1f));
        for (var i = 0; i < 150; i++)
        {
            var kind = (i % 3) switch { 0 => ShapeKind.Box, 1 => ShapeKind.Cylinder, _ => ShapeKind.Sphere };
            // Fifteen columns and ten rows: x runs from -21 to 21 and z from 0 to 36, so solid 16
            // stands at x -18, z 4.
            var p = new Vector3(((i % 15) - 7) * 3f, 0.5f, (i / 15) * 4f);
            Solid(world, "Solid" + i, kind, p, Vector3.One, new Vector4(0.3f + (i % 7 * 0.1f), 0.4f, 0.9f - (i % 5 * 0.15f), 1f));
        }

        var canvas = PanelKit.Canvas(world, "Canvas", 0, new Vector2(1920, 1080), 0.5f).Transform;
        for (var i = 0; i < 200; i++)
        {
            // Subtracting 9.5 and 4.5 centres the 20 by 10 grid, with x from -874 to 874 and y
            // from -450 to 450.
            var p = new Vector2(((i % 20) - 9.5f) * 92f, ((i / 20) - 4.5f) * 100f);
            PanelKit.Plate(world, "Tile" + i, canvas, new Color(1f, 1f, 1f, 0.25f), p, new Vector2(80, 80), 14f);
        }

        for (var i = 0; i < 40; i++)
        {
            // A clear plate only places the text, in eight columns and five rows.
            var holder = PanelKit.Plate(world, "Caption" + i, canvas, Color.Clear, new Vector2(((i % 8) - 3.5f) * 230f, ((i / 8) - 2f) * 190f), new Vector2(220, 50));
            PanelKit.FillText(world, "Text", holder.Transform, "第" + i + "关 Level " + i, 30f, Color.White);
        }
    }
}
