namespace Parkline.Game.Gameplay;

/// <summary>One playable level: its objects, its objectives in order, its time and its reward bands.</summary>
public sealed class Level_Data
{
    /// <summary>The object holding the whole level.</summary>
    public SceneObject? LevelObject;

    public ItemSpawner[] playerCar = [];

    /// <summary>Objectives in the order in which they must be reached.</summary>
    public Objectives_Info[] Objectives = [];

    public bool isTimeBased;

    public int Minutes;

    public int Seconds;

    public bool GiveReward;

    public Reward_Data[] RewardLevels = [];

    /// <summary>The level time in seconds.</summary>
    public int TotalSeconds => (Minutes * 60) + Seconds;
}
