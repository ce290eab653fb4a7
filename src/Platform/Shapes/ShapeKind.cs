namespace Parkline.Platform.Shapes;

/// <summary>The solids a <see cref="Shape"/> can draw.</summary>
public enum ShapeKind
{
    /// <summary>A box of <see cref="Shape.Size"/>.</summary>
    Box,

    /// <summary>A cylinder along Y: diameter <see cref="Shape.Size"/>.X (and .Z), height .Y.</summary>
    Cylinder,

    /// <summary>A sphere (an ellipsoid when the size is uneven): diameters <see cref="Shape.Size"/>.</summary>
    Sphere,

    /// <summary>A capsule along Y: diameter <see cref="Shape.Size"/>.X, total height .Y.</summary>
    Capsule,

    /// <summary>A flat rectangle in the XZ plane facing up: <see cref="Shape.Size"/>.X by .Z.</summary>
    Plane,
}
