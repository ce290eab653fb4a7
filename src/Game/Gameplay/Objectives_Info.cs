namespace Parkline.Game.Gameplay;

/// <summary>One objective of a level: its finish zone and the instruction shown for it.</summary>
public sealed class Objectives_Info
{
    /// <summary>The finish zone of this objective; may be absent.</summary>
    public SceneObject? FinishPoint;

    public string Instruction = "";

    /// <summary>The instruction in Chinese; empty shows <see cref="Instruction"/> in Chinese too.</summary>
    public string InstructionChinese = "";

    /// <summary>The instruction in the game's language.</summary>
    public string InstructionIn(Lang.Language language) =>
        language == Lang.Language.Chinese && InstructionChinese.Length > 0 ? InstructionChinese : Instruction;
}
