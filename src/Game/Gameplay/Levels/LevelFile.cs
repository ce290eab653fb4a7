namespace Parkline.Game.Gameplay.Levels;

/// <summary>One level as its data file describes it (lower camel case JSON members).</summary>
public sealed class LevelFile
{
    public string Name { get; set; } = "";

    public bool Timed { get; set; }

    public int Minutes { get; set; }

    public int Seconds { get; set; }

    public bool GiveReward { get; set; }

    public List<RewardEntry> Rewards { get; set; } = [];

    /// <summary>Where the player's car starts.</summary>
    public PointEntry Start { get; set; } = new();

    /// <summary>The floor under everything.</summary>
    public BoxEntry Ground { get; set; } = new() { Width = 80f, Length = 80f };

    /// <summary>The centre line of the walled road, corner by corner.</summary>
    public List<TrackPoint> Track { get; set; } = [];

    /// <summary>The line a good driver takes (also the scripted drives' guide).</summary>
    public List<RoutePoint> Route { get; set; } = [];

    /// <summary>Extra road surface (car parks, squares).</summary>
    public List<BoxEntry> Roads { get; set; } = [];

    public List<BoxEntry> Kerbs { get; set; } = [];

    public List<BoxEntry> Walls { get; set; } = [];

    public List<PointEntry> Cones { get; set; } = [];

    public List<PointEntry> ParkedCars { get; set; } = [];

    /// <summary>Water pools: driving in loses the level.</summary>
    public List<BoxEntry> Water { get; set; } = [];

    /// <summary>Striped barriers: touching one loses the level.</summary>
    public List<BoxEntry> Barriers { get; set; } = [];

    public List<PointEntry> Gates { get; set; } = [];

    /// <summary>Top speed with nitro; 0 for a car without nitro.</summary>
    public float NitroTopSpeed { get; set; }

    public List<ObjectiveEntry> Objectives { get; set; } = [];

    /// <summary>True when the file could not be read at all: the level cannot be played.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool Unavailable { get; init; }
}
