namespace Parkline.Game.UI;

/// <summary>Where the garage finds its vehicles: the menu scene, which holds them on a stage it can show.</summary>
public interface IGarageStage
{
    /// <summary>The vehicles, in the order the garage pages through them.</summary>
    List<BikeItem> bikeItems { get; }

    /// <summary>Shows or hides the stage (its camera draws only while shown).</summary>
    void ShowGarageStage(bool shown);
}
