using Parkline.Platform.Animation;
using Parkline.Platform.Shapes;

namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>
/// A person made of solids, standing on its origin and facing +Z, about 1.8 units tall: legs, a
/// torso, arms with hands, a head with eyes and hair, the four wears (only the one in use shown)
/// and a gun in the right hand. The role shop's preview and the on-foot character both use it.
/// </summary>
public sealed class CharacterFigure
{
    public required SceneObject Root { get; init; }

    public required SceneObject Body { get; init; }

    public required SceneObject Head { get; init; }

    /// <summary>Left arm, right arm, left leg, right leg; each pivots at its top.</summary>
    public required SceneObject[] Limbs { get; init; }

    /// <summary>Cap, helmet, sunglasses, backpack: the wears by index; at most one is shown.</summary>
    public required SceneObject[] Wears { get; init; }

    public required SceneObject Gun { get; init; }

    public static CharacterFigure Build(World world, Transform parent, FigureLook look, string name = "Figure")
    {
        var skin = FigurePalette.Skin(look.Skin);
        var root = world.CreateObject(name, parent);
        root.AddComponent<Animator>();
        var body = Part(root, "Body", ShapeKind.Box, new(0.5f, 0.62f, 0.28f), new(0f, 1.11f, 0f), skin.Shirt);
        Part(body, "Belt", ShapeKind.Box, new(0.52f, 0.08f, 0.3f), new(0f, -0.28f, 0f), FigurePalette.Belt);
        var head = Part(root, "Head", ShapeKind.Sphere, new(0.32f, 0.34f, 0.32f), new(0f, 1.6f, 0f), FigurePalette.SkinTone);
        Part(head, "Hair", ShapeKind.Sphere, new(0.34f, 0.2f, 0.34f), new(0f, 0.09f, -0.02f), skin.Hair);
        Part(head, "EyeL", ShapeKind.Sphere, new(0.05f, 0.06f, 0.03f), new(-0.07f, 0.02f, 0.155f), FigurePalette.Eye);
        Part(head, "EyeR", ShapeKind.Sphere, new(0.05f, 0.06f, 0.03f), new(0.07f, 0.02f, 0.155f), FigurePalette.Eye);
        var limbs = new[]
        {
            Limb(root, "ArmL", new(-0.33f, 1.38f, 0f), 0.56f, 0.13f, skin.Shirt, FigurePalette.SkinTone),
            Limb(root, "ArmR", new(0.33f, 1.38f, 0f), 0.56f, 0.13f, skin.Shirt, FigurePalette.SkinTone),
            Limb(root, "LegL", new(-0.13f, 0.8f, 0f), 0.8f, 0.18f, skin.Trousers, FigurePalette.Shoe),
            Limb(root, "LegR", new(0.13f, 0.8f, 0f), 0.8f, 0.18f, skin.Trousers, FigurePalette.Shoe),
        };
        var wears = FigureWears.Build(root, head, body, look.Wear);
        var gun = FigureWears.Gun(limbs[1], look.Gun);
        root.AddComponent<FigureStride>().Limbs = limbs;
        return new CharacterFigure { Root = root, Body = body, Head = head, Limbs = limbs, Wears = wears, Gun = gun };
    }

    /// <summary>An arm or a leg hanging from <paramref name="top"/>, with a hand or a shoe at its end.</summary>
    private static SceneObject Limb(SceneObject root, string name, Vector3 top, float length, float width, Vector4 colour, Vector4 end)
    {
        var limb = root.World.CreateObject(name, root.Transform);
        limb.Transform.LocalPosition = top;
        Solid(limb, ShapeKind.Box, new(width, length, width), new(0f, -length / 2f, 0f), colour);
        Part(limb, "End", ShapeKind.Box, new(width * 1.05f, 0.12f, width * 1.4f), new(0f, -length + 0.04f, width * 0.2f), end);
        return limb;
    }

    internal static SceneObject Part(SceneObject parent, string name, ShapeKind kind, Vector3 size, Vector3 position, Vector4 colour)
    {
        var part = parent.World.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = position;
        Solid(part, kind, size, Vector3.Zero, colour);
        return part;
    }

    private static void Solid(SceneObject obj, ShapeKind kind, Vector3 size, Vector3 centre, Vector4 colour) =>
        obj.AddComponent(new Shape { Kind = kind, Size = size, Center = centre, Color = colour });
}
