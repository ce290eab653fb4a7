namespace Parkline.Game.Gameplay.Levels;

/// <summary>The simple solids the level looks are made of.</summary>
internal enum LookKind
{
    Box,
    Cylinder,
    Cone,
    Ring,
    Wheel,
    Sphere,
}
