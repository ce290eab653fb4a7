namespace Parkline.Platform.Physics;

/// <summary>The two solid forms the narrow phase knows: oriented boxes and swept spheres (spheres and capsules).</summary>
internal enum ShapeType
{
    Box,
    Capsule,
}
