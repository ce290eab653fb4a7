using Parkline.Platform.Shapes;
using static Parkline.Game.Gameplay.OnFoot.FigurePalette;

namespace Parkline.Game.Gameplay.OnFoot;

/// <summary>The figure's four wears and its guns.</summary>
internal static class FigureWears
{
    public const int Count = 4;

    /// <summary>The role shop's wears in its order (cap, helmet, sunglasses, backpack); the one at <paramref name="wear"/> is shown, any other value shows none.</summary>
    public static SceneObject[] Build(SceneObject root, SceneObject head, SceneObject body, int wear)
    {
        var cap = CharacterFigure.Part(head, "Cap", ShapeKind.Cylinder, new(0.36f, 0.12f, 0.36f), new(0f, 0.13f, 0f), Rgb(40, 120, 220));
        CharacterFigure.Part(cap, "Brim", ShapeKind.Box, new(0.3f, 0.03f, 0.18f), new(0f, -0.05f, 0.2f), Rgb(30, 90, 180));
        var helmet = CharacterFigure.Part(head, "Helmet", ShapeKind.Sphere, new(0.4f, 0.3f, 0.4f), new(0f, 0.08f, 0f), Rgb(240, 240, 245));
        CharacterFigure.Part(helmet, "Stripe", ShapeKind.Box, new(0.06f, 0.22f, 0.42f), new(0f, 0.04f, 0f), Rgb(230, 60, 50));
        var glasses = CharacterFigure.Part(head, "Sunglasses", ShapeKind.Box, new(0.3f, 0.07f, 0.04f), new(0f, 0.02f, 0.165f), Rgb(20, 20, 24));
        var pack = CharacterFigure.Part(body, "Backpack", ShapeKind.Box, new(0.4f, 0.46f, 0.2f), new(0f, 0.02f, -0.24f), Rgb(230, 140, 40));
        SceneObject[] wears = [cap, helmet, glasses, pack];
        for (var i = 0; i < wears.Length; i++)
            wears[i].SetActive(i == wear);
        return wears;
    }

    private static readonly Vector4[] GunColours = [Rgb(70, 72, 80), Rgb(40, 40, 44), Rgb(150, 110, 60), Rgb(60, 110, 70), Rgb(200, 200, 210)];

    /// <summary>A gun held in the hand of <paramref name="arm"/>, pointing forward; longer barrels for later guns.</summary>
    public static SceneObject Gun(SceneObject arm, int gun)
    {
        var index = gun >= 0 && gun < GunColours.Length ? gun : 0;
        var colour = GunColours[index];
        var root = CharacterFigure.Part(arm, "Gun", ShapeKind.Box, new(0.08f, 0.14f, 0.1f), new(0f, -0.5f, 0.12f), colour);
        var barrel = 0.3f + (0.08f * index);
        CharacterFigure.Part(root, "Barrel", ShapeKind.Box, new(0.07f, 0.08f, barrel), new(0f, 0.06f, barrel / 2f), colour);
        return root;
    }
}
