/*
 * Adds a single frame3d property to a JSON object that the caller has already opened and will
 * close itself. Write puts the camera first, leaving it out when the world has no view camera,
 * then asks Groups to sort the live shapes by everything in Key and has Group write each bucket.
 * Nothing is kept between calls, so the output reflects the world at the moment of the call.
 */
using System.Numerics;
using System.Text.Json;
using Parkline.Desktop.Rendering;
using Parkline.Platform.Runtime;
using Parkline.Platform.Shapes;

namespace Parkline.Running;

/// <summary>
/// Describes the 3D part of a frame for the window benchmark's floor, so it can draw the same
/// picture: the camera, and the solids as the painter groups them (unit mesh, colour, model
/// matrices in the game's axes), opaque groups first, then the see-through ones.
/// </summary>
public static class BenchFrame
{
    public static void Write(Utf8JsonWriter json, World world)
    {
        json.WriteStartObject("frame3d");
        if (ScenePainter.ViewCamera(world) is { } camera)
        {
            json.WriteStartObject("camera");
            Vector(json, "position", camera.Position);
            Vector(json, "forward", camera.Forward);
            Vector(json, "up", camera.Up);
            // This number has two meanings: twice OrthographicSize for an orthographic camera (5
            // is written as 10), the field of view otherwise, so a reader must look at the
            // orthographic flag.
            json.WriteNumber("fov", camera.Orthographic ? 2f * camera.OrthographicSize : camera.FieldOfView);
            json.WriteBoolean("orthographic", camera.Orthographic);
            json.WriteNumber("near", Math.Max(camera.NearClip, 0.01f));
            // Keeps a depth range even for odd clip values: with both clips at 0, near becomes
            // 0.01 and far 0.1.
            json.WriteNumber("far", Math.Max(camera.FarClip, camera.NearClip + 0.1f));
            Vector(json, "clear", new Vector3(camera.ClearColor.X, camera.ClearColor.Y, camera.ClearColor.Z));
            json.WriteEndObject();
        }

        var groups = Groups(world);
        json.WriteStartArray("groups");
        foreach (var transparent in new[] { false, true })
        {
            foreach (var (key, models) in groups)
            {
                if (key.Transparent == transparent)
                    Group(json, key, models);
            }
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static Dictionary<Key, List<Matrix4x4>> Groups(World world)
    {
        var groups = new Dictionary<Key, List<Matrix4x4>>();
        var live = world.Shapes.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var shape = live[i];
            // An alpha of zero or less draws nothing, so such a shape must not add a group or a
            // model.
            if (!shape.IsActiveAndEnabled || shape.Color.W <= 0f)
                continue;
            var matrix = ScenePainter.Placement(shape, out var radius, out var body);
            // Alpha from 0.999 up counts as opaque. Only the presence of a texture enters the key,
            // so shapes with different textures can share a group.
            var key = new Key(shape.Kind, radius, body, shape.Color, shape.Emissive, shape.Texture is not null, shape.Color.W < 0.999f);
            if (!groups.TryGetValue(key, out var models))
                groups[key] = models = [];
            models.Add(matrix);
        }

        return groups;
    }

    private static void Group(Utf8JsonWriter json, Key key, List<Matrix4x4> models)
    {
        json.WriteStartObject();
        json.WriteString("mesh", key.Kind.ToString().ToLowerInvariant());
        if (key.Kind == ShapeKind.Capsule)
        {
            json.WriteNumber("radius", key.Radius);
            json.WriteNumber("body", key.Body);
        }

        json.WriteStartArray("color");
        foreach (var c in new[] { key.Color.X, key.Color.Y, key.Color.Z, key.Color.W })
            json.WriteNumberValue(Math.Round(c, 4));
        json.WriteEndArray();
        json.WriteBoolean("emissive", key.Emissive);
        json.WriteBoolean("textured", key.Textured);
        json.WriteBoolean("transparent", key.Transparent);
        json.WriteStartArray("models");
        foreach (var m in models)
        {
            json.WriteStartArray();
            // Sixteen numbers go out row by row, so a reader must not take them as columns.
            for (var r = 0; r < 4; r++)
            {
                for (var c = 0; c < 4; c++)
                    json.WriteNumberValue(m[r, c]);
            }

            json.WriteEndArray();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void Vector(Utf8JsonWriter json, string name, Vector3 v)
    {
        json.WriteStartArray(name);
        json.WriteNumberValue(v.X);
        json.WriteNumberValue(v.Y);
        json.WriteNumberValue(v.Z);
        json.WriteEndArray();
    }

    /// <summary>
    /// Record equality makes this work as a dictionary key; floats compare exactly, so the
    /// slightest colour difference starts another group.
    /// </summary>
    private readonly record struct Key(ShapeKind Kind, float Radius, float Body, Vector4 Color, bool Emissive, bool Textured, bool Transparent);
}
