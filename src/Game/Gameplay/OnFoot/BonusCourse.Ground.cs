/*
 * Builds the bonus course's ground, sea and fail zone, and holds the two helpers for boxes and
 * other solids. Slab gives a piece a collider and a shape of the same size, while Block adds a
 * shape with no collider. Build calls BuildGround while the level root is inactive, and sets its
 * finish zones at DeckTop and LedgeTop.
 */
using Parkline.Game.Gameplay.Levels;
using Parkline.Platform.Shapes;

namespace Parkline.Game.Gameplay.OnFoot;

public static partial class BonusCourse
{
    public const float DeckTop = 2f;
    public const float LedgeTop = 1.2f;

    private static readonly Vector4 Turf = new(0.38f, 0.66f, 0.32f, 1f);
    private static readonly Vector4 Stone = new(0.78f, 0.74f, 0.66f, 1f);
    private static readonly Vector4 Plank = new(0.82f, 0.6f, 0.36f, 1f);
    private static readonly Vector4 Wood = new(0.5f, 0.34f, 0.2f, 1f);
    private static readonly Vector4 Target = new(0.86f, 0.2f, 0.18f, 1f);
    private static readonly Vector4 Bullseye = new(1f, 0.92f, 0.3f, 1f);

    /// <summary>
    /// The walkable pieces (tops at y 0 unless raised), all 10 wide: the start field (z −6 to 14),
    /// the ramp (z 14 to 22, up 2), the deck (z 22 to 32, top 2), the lower field (z 32 to 62) with
    /// the ledge block (z 40 to 48, top 1.2) across it, and the sea with its fail zone underneath.
    /// </summary>
    private static void BuildGround(World world, Transform parent)
    {
        Slab(world, parent, "StartField", new Vector3(0f, -0.5f, 4f), new Vector3(10f, 1f, 20f), Turf);
        var rise = MathF.Atan2(DeckTop, 8f);
        // The tilted box is 0.4 thick, so its top lies 0.2 / cos(rise), about 0.206, straight
        // above its centre. Lowering the centre by that much puts the top at y 1 for z 18, hence 0
        // at z 14 and 2 at z 22.
        var ramp = Slab(world, parent, "Ramp", new Vector3(0f, 1f - (0.2f / MathF.Cos(rise)), 18f), new Vector3(6f, 0.4f, 8.6f), Plank);
        // The negative angle lifts the +Z end.
        ramp.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -rise);
        // Centre 0.5 and height 3 put the top at 2; a change to DeckTop must be repeated here.
        Slab(world, parent, "Deck", new Vector3(0f, 0.5f, 27f), new Vector3(10f, 3f, 10f), Stone);
        Slab(world, parent, "LowerField", new Vector3(0f, -0.5f, 47f), new Vector3(10f, 1f, 30f), Turf);
        // Keeps the underside at y −1 whatever LedgeTop is: 1.2 gives centre 0.1 and height 2.2.
        Slab(world, parent, "Ledge", new Vector3(0f, (LedgeTop - 1f) / 2f, 44f), new Vector3(10f, LedgeTop + 1f, 8f), Stone);
        var sea = world.CreateObject("Sea", parent);
        sea.Transform.Position = new Vector3(0f, -1.6f, 28f);
        Looks.Water(sea, new Vector3(400f, 0.1f, 400f));
        var fail = world.CreateObject("FailZone", parent);
        // Spans y −4 to −2, below the sea's −1.6, so a falling character sinks before the trigger.
        fail.Transform.Position = new Vector3(0f, -3f, 28f);
        fail.AddComponent(new BoxCollider { Size = new Vector3(400f, 2f, 400f), IsTrigger = true });
        fail.AddComponent<PK_Fail>();
    }

    private static SceneObject Slab(World world, Transform parent, string name, Vector3 centre, Vector3 size, Vector4 colour)
    {
        var slab = world.CreateObject(name, parent);
        slab.Transform.Position = centre;
        slab.AddComponent(new BoxCollider { Size = size });
        slab.AddComponent(new Shape { Kind = ShapeKind.Box, Size = size, Color = colour });
        return slab;
    }

    private static void Block(SceneObject parent, string name, Vector3 size, Vector3 position, Vector4 colour, ShapeKind kind = ShapeKind.Box)
    {
        var part = parent.World.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = position;
        part.AddComponent(new Shape { Kind = kind, Size = size, Color = colour });
    }
}
