namespace Parkline.Game.Input;

/// <summary>The pointer record a <see cref="GameButton"/> casts its rays with.</summary>
public sealed class TouchPointerData
{
    public Vector2 position;

    public int pointerId;
}
