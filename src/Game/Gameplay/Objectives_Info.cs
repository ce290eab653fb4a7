using Parkline.Platform.Scenes;

namespace Parkline.Game.Gameplay;

/// <summary>One objective of a level: its finish zone and the instruction shown for it.</summary>
public sealed class Objectives_Info
{
    /// <summary>The finish zone of this objective; may be absent.</summary>
    public SceneObject? FinishPoint;

    public string Instruction = "";
}
