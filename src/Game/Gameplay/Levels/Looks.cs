/*
 * Holds the shared colours and draws the ground, roads, walls, obstacles, goals and gates of a
 * level. Each public method hangs parts under an object that the caller has already placed, so
 * sizes and offsets are local to that object; RouteArrows is the exception and places its own
 * objects in the world. Flat textured or plain boxes go through Textured and Box, the rest call
 * Part directly. Thin layers on the ground are kept apart by small height steps, which must stay
 * distinct or their faces flicker.
 */
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Platform.Shapes;

namespace Parkline.Game.Gameplay.Levels;

/// <summary>The drawn parts of the level objects, made of simple shapes under each object.</summary>
internal static partial class Looks
{
    private static readonly Vector4 Asphalt = Rgb(0.2f, 0.21f, 0.23f);
    private static readonly Vector4 Grass = Rgb(0.36f, 0.62f, 0.3f);
    private static readonly Vector4 Concrete = Rgb(0.78f, 0.76f, 0.72f);
    private static readonly Vector4 KerbRed = Rgb(0.85f, 0.2f, 0.18f);
    private static readonly Vector4 White = Rgb(0.95f, 0.95f, 0.95f);
    private static readonly Vector4 Orange = Rgb(1f, 0.45f, 0.05f);
    private static readonly Vector4 WaterBlue = new(0.15f, 0.45f, 0.8f, 0.85f);
    private static readonly Vector4 Glow = new(0.2f, 1f, 0.45f, 0.9f);
    private static readonly Vector4 BayYellow = Rgb(1f, 0.85f, 0.15f);
    private static readonly Vector4 Tyre = Rgb(0.08f, 0.08f, 0.08f);
    private static readonly Vector4 Glass = new(0.55f, 0.75f, 0.9f, 1f);

    private static readonly Vector4 Lamp = new(1f, 0.97f, 0.8f, 1f);
    private static readonly Vector4 BrakeLamp = new(1f, 0.1f, 0.08f, 1f);

    /// <summary>
    /// Accepts exactly seven characters, '#' and six hex digits, and gives an opaque colour; null,
    /// another length or other characters give the fallback. "#FF8000" becomes red 255 / 255 = 1,
    /// green 128 / 255 = 0.502 and blue 0.
    /// </summary>
    public static Vector4 ParseColour(string text, Vector4 fallback)
    {
        if (text is not { Length: 7 } || text[0] != '#' || !int.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            return fallback;
        return Rgb(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);
    }

    public static void Ground(SceneObject obj, float width, float length) =>
        Textured(obj, new Vector3(width, 0.1f, length), Vector3.Zero, GroundPictures.Grass, new Vector2(GroundPictures.GrassRepeat));

    /// <summary>
    /// A road slab: a lane with its lines, a joint of plain asphalt laid a little above the lanes
    /// it joins (so their lines stop at the corner), or a car park with its bays laid a little below.
    /// </summary>
    public static void Road(SceneObject obj, float width, float length, RoadPaint paint)
    {
        // All three kinds are 0.04 thick, so the offsets alone decide which is on top where they
        // overlap: tops lie at 0.05 for a car park, 0.06 for a lane and 0.07 for a joint.
        var size = new Vector3(width, 0.04f, length);
        switch (paint)
        {
            case RoadPaint.Joint:
                Textured(obj, size, new Vector3(0f, 0.03f, 0f), GroundPictures.Asphalt, new Vector2(GroundPictures.AsphaltRepeat));
                break;
            case RoadPaint.CarPark:
                Textured(obj, size, new Vector3(0f, 0.01f, 0f), GroundPictures.CarPark, GroundPictures.CarParkRepeat);
                break;
            default:
                // The 0 across fits one picture to the slab's width, so the lane lines keep their
                // place on a road of any width.
                Textured(obj, size, new Vector3(0f, 0.02f, 0f), GroundPictures.Lane, new Vector2(0f, GroundPictures.LaneRepeat));
                break;
        }
    }

    public static void Wall(SceneObject obj, Vector3 size) =>
        Textured(obj, size, new Vector3(0f, size.Y / 2f, 0f), GroundPictures.Paving, new Vector2(GroundPictures.PavingRepeat));

    /// <summary>A box whose faces show <paramref name="picture"/>, <paramref name="tile"/> metres a repeat (an across of 0: the width).</summary>
    private static void Textured(SceneObject obj, Vector3 size, Vector3 offset, Picture picture, Vector2 tile)
    {
        var look = Part(obj, "Look", LookKind.Box, size, offset, Vector4.One);
        // The shape sits on the part itself because the look is a box; kinds built from
        // grandchildren would have none here and stay without a picture.
        if (look.GetComponent<Shape>() is { } shape)
        {
            shape.Texture = picture;
            shape.TextureTile = tile;
        }
    }

    public static void Kerb(SceneObject obj, Vector3 size) => Box(obj, size, new Vector3(0f, size.Y / 2f, 0f), KerbRed);

    public static SceneObject Cone(SceneObject obj)
    {
        Part(obj, "Base", LookKind.Box, new Vector3(0.6f, 0.06f, 0.6f), new Vector3(0f, 0.03f, 0f), Orange);
        Part(obj, "Cone", LookKind.Cone, new Vector3(0.45f, 0.75f, 0.45f), new Vector3(0f, 0.06f, 0f), Orange);
        // Wider than the cone step it surrounds: from 0.435 to 0.6225 the step is 0.225 across, so
        // the 0.3 band stands out around it.
        Part(obj, "Stripe", LookKind.Cylinder, new Vector3(0.3f, 0.1f, 0.3f), new Vector3(0f, 0.42f, 0f), White);
        return obj;
    }

    /// <summary>
    /// The given height is ignored: water is drawn as a sheet 0.06 thick.
    /// </summary>
    public static void Water(SceneObject obj, Vector3 size) => Box(obj, new Vector3(size.X, 0.06f, size.Z), new Vector3(0f, 0.01f, 0f), WaterBlue, glows: true);

    public static void Barrier(SceneObject obj, Vector3 size)
    {
        // Stripes are near 0.75 wide but always fill the barrier: a length of 3 gives 4 of 0.75,
        // and a length of 0.5 still gets two, of 0.25, so both colours show.
        var n = Math.Max(2, (int)MathF.Round(size.X / 0.75f));
        var w = size.X / n;
        for (var i = 0; i < n; i++)
            Part(obj, "Stripe", LookKind.Box, new Vector3(w, size.Y * 0.5f, size.Z * 0.4f), new Vector3(-size.X / 2f + (w * (i + 0.5f)), size.Y * 0.45f, 0f), i % 2 == 0 ? KerbRed : White);
        // The legs reach half the height while the stripes start at 0.45 of it, so they overlap
        // and the panel does not float.
        Part(obj, "LegL", LookKind.Box, new Vector3(0.12f, size.Y * 0.5f, size.Z * 0.6f), new Vector3(-size.X / 2f + 0.2f, 0f, 0f), White);
        Part(obj, "LegR", LookKind.Box, new Vector3(0.12f, size.Y * 0.5f, size.Z * 0.6f), new Vector3(size.X / 2f - 0.2f, 0f, 0f), White);
    }

    public static void FinishRing(SceneObject obj, float radius)
    {
        // Pad and ring span the full diameter, so what is seen matches the radius passed in; the
        // beam is narrower, at 0.8 of it. The low alpha of pad and beam keeps what is behind them
        // visible.
        Part(obj, "Pad", LookKind.Cylinder, new Vector3(radius * 2f, 0.03f, radius * 2f), new Vector3(0f, 0.03f, 0f), new Vector4(0.2f, 1f, 0.45f, 0.35f), glows: true);
        Part(obj, "Ring", LookKind.Ring, new Vector3(radius * 2f, 0.25f, radius * 2f), new Vector3(0f, 0.05f, 0f), Glow);
        Part(obj, "Beam", LookKind.Cylinder, new Vector3(radius * 1.6f, 3f, radius * 1.6f), new Vector3(0f, 0.05f, 0f), new Vector4(0.3f, 1f, 0.5f, 0.18f), glows: true);
    }

    public static void ParkingBay(SceneObject obj, float width, float length)
    {
        const float line = 0.15f;
        // The fill ends at 0.065 and the lines at 0.08, so the lines stay visible above it.
        Part(obj, "Fill", LookKind.Box, new Vector3(width, 0.02f, length), new Vector3(0f, 0.045f, 0f), new Vector4(1f, 0.85f, 0.15f, 0.25f), glows: true);
        Part(obj, "LineL", LookKind.Box, new Vector3(line, 0.03f, length), new Vector3(-width / 2f, 0.05f, 0f), BayYellow);
        Part(obj, "LineR", LookKind.Box, new Vector3(line, 0.03f, length), new Vector3(width / 2f, 0.05f, 0f), BayYellow);
        // The lines are centred on the bay's edges, so the end lines need one extra line width to
        // fill the corners: a bay 3.2 wide has side lines at -1.6 and 1.6 and end lines of 3.35.
        Part(obj, "LineB", LookKind.Box, new Vector3(width + line, 0.03f, line), new Vector3(0f, 0.05f, length / 2f), BayYellow);
        Part(obj, "LineF", LookKind.Box, new Vector3(width + line, 0.03f, line), new Vector3(0f, 0.05f, -length / 2f), BayYellow);
        Part(obj, "Letter", LookKind.Box, new Vector3(0.8f, 0.03f, 1.2f), new Vector3(0f, 0.05f, 0f), White);
    }

    public static void RouteArrows(World world, Transform parent, List<Levels.RoutePoint> route)
    {
        for (var i = 0; i + 1 < route.Count; i++)
        {
            var a = new Vector2(route[i].X, route[i].Z);
            var b = new Vector2(route[i + 1].X, route[i + 1].Z);
            // Short legs get no arrow, which also keeps out repeated points that have no
            // direction.
            if (Vector2.Distance(a, b) < 12f)
                continue;
            var mid = (a + b) / 2f;
            var arrow = LevelBuilder.Place(world, "Arrow", parent, mid.X, mid.Y, TrackGeometry.Heading(a, b));
            foreach (var side in new[] { -1f, 1f })
            {
                var stroke = Part(arrow, "Chevron", LookKind.Box, new Vector3(0.35f, 0.02f, 1.5f), new Vector3(side * 0.52f, 0.045f, 0f), White);
                // Each stroke turns about its middle so that its front end leans inward: 0.75 *
                // sin(0.75) is about 0.51, which brings the tips together near x = 0 and makes the
                // arrow point along +Z.
                stroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -side * 0.75f);
            }
        }
    }

    /// <summary>
    /// The stripes hang on the arm and the posts and booth on the gate, so the arm can move alone.
    /// The arm's origin is at the middle of its length, so turning it in place swings both ends.
    /// </summary>
    public static void Gate(SceneObject gate, SceneObject arm, float halfWidth, float length)
    {
        Part(gate, "PostL", LookKind.Box, new Vector3(0.35f, 1.3f, 0.35f), new Vector3(-halfWidth - 0.2f, 0f, 0f), Concrete);
        Part(gate, "Booth", LookKind.Box, new Vector3(1.4f, 2.4f, 1.6f), new Vector3(-halfWidth - 1.2f, 0f, -1.4f), Rgb(0.3f, 0.45f, 0.75f));
        Part(gate, "PostR", LookKind.Box, new Vector3(0.3f, 1.05f, 0.3f), new Vector3(halfWidth, 0f, 0f), Concrete);
        var n = 8;
        var w = length / n;
        // Part raises a box by half its height, so -0.11 brings the 0.22 high stripes back to the
        // arm's centre line.
        for (var i = 0; i < n; i++)
            Part(arm, "Stripe", LookKind.Box, new Vector3(w, 0.22f, 0.22f), new Vector3((-length / 2f) + (w * (i + 0.5f)), -0.11f, 0f), i % 2 == 0 ? KerbRed : White);
    }

    private static void Box(SceneObject obj, Vector3 size, Vector3 offset, Vector4 colour, bool glows = false) => Part(obj, "Look", LookKind.Box, size, offset, colour, glows);

    private static Vector4 Rgb(float r, float g, float b) => new(r, g, b, 1f);
}
