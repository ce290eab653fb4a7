namespace Parkline.Game.Gameplay.Levels;

/// <summary>One objective of a level file: a finish ring or a parking bay.</summary>
public sealed class ObjectiveEntry
{
    /// <summary>"finish" or "park".</summary>
    public string Type { get; set; } = "finish";

    public float X { get; set; }

    public float Z { get; set; }

    public float Heading { get; set; }

    /// <summary>Radius of a finish ring.</summary>
    public float Radius { get; set; } = 3f;

    /// <summary>Size of a parking bay.</summary>
    public float Width { get; set; } = 3.2f;

    public float Length { get; set; } = 5.6f;

    public string Instruction { get; set; } = "";

    /// <summary>The instruction in Chinese; the English one stands in when it is missing.</summary>
    public string InstructionZh { get; set; } = "";
}
