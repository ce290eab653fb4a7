using System.Numerics;

namespace Parkline.Platform.Input;

/// <summary>
/// A finger as a device reports it: which finger, where it is now (screen pixels, top-left origin,
/// y down) and whether the system cancelled it. A finger that is no longer reported has ended.
/// </summary>
public readonly record struct InputContact(int FingerId, Vector2 Position, bool Cancelled = false);
