using System.Numerics;
using Parkline.Platform.Pictures;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Shapes;

/// <summary>
/// Gives its object a drawn solid in one colour. The renderer draws every live shape with the
/// object's transform; headless runs keep the list and draw nothing.
/// </summary>
public sealed class Shape : Component
{
    /// <summary>Which solid to draw.</summary>
    public ShapeKind Kind { get; set; }

    /// <summary>Dimensions in the object's own axes (see <see cref="ShapeKind"/> for how each kind reads them).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Offset of the solid's middle from the object's origin, in the object's own axes.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Red, green, blue and opacity, each 0 to 1.</summary>
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>Drawn at full brightness whatever the lighting (finish rings, lamps).</summary>
    public bool Emissive { get; set; }

    /// <summary>A picture laid over the solid's faces, tinted by <see cref="Color"/>; null for the plain colour.</summary>
    public Picture? Texture { get; set; }

    /// <summary>
    /// Metres one repeat of <see cref="Texture"/> covers across the solid (its X) and along it
    /// (its Z, or Y on upright faces); an across of 0 lays one repeat over the solid's whole width.
    /// </summary>
    public Vector2 TextureTile { get; set; } = new(4f, 4f);

    /// <summary>Places the solid's middle: the object's local-to-world matrix after the <see cref="Center"/> offset.</summary>
    public Matrix4x4 WorldMatrix => Matrix4x4.CreateTranslation(Center) * Transform.LocalToWorld;

    /// <summary>
    /// The matrix that turns the unit solid (a 1 m cube, a 1 m sphere, a 1 m by 1 m cylinder or plane,
    /// centred on the origin) into this shape. A capsule's caps stretch under it, so a renderer that
    /// draws true capsules should read <see cref="Size"/> instead.
    /// </summary>
    public Matrix4x4 UnitMatrix => Matrix4x4.CreateScale(Size) * WorldMatrix;

    internal bool Listed;

    protected internal override void OnEnabled() => World.Shapes.Add(this);

    protected internal override void OnDisabled() => World.Shapes.Remove(this);
}
