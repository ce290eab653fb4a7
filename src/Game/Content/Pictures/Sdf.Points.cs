namespace Parkline.Game.Content.Pictures;

/// <summary>The shapes placed by a centre point.</summary>
public static partial class Sdf
{
    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    /// <summary>A ring of <paramref name="radius"/> whose band reaches <paramref name="halfWidth"/> to each side.</summary>
    public static Func<Vector2, float> Ring(Vector2 centre, float radius, float halfWidth) =>
        p => MathF.Abs(Vector2.Distance(p, centre) - radius) - halfWidth;

    /// <summary>A box centred on <paramref name="centre"/> with rounded corners.</summary>
    public static Func<Vector2, float> Box(Vector2 centre, Vector2 halfSize, float corner) => p =>
    {
        var q = Vector2.Abs(p - centre) - halfSize + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    };

    /// <summary>A five-pointed star pointing up.</summary>
    public static Func<Vector2, float> Star(Vector2 centre, float outer, float inner) => Star(centre.X, centre.Y, outer, inner);
}
