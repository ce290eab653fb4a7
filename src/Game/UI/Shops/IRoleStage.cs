namespace Parkline.Game.UI;

/// <summary>Where the role shop shows its preview figure: a stage of the menu scene with its own camera.</summary>
public interface IRoleStage
{
    /// <summary>Shows or hides the stage (its camera draws only while shown).</summary>
    void ShowRoleStage(bool shown);

    /// <summary>Dresses the figure in the skin and the wear in use.</summary>
    void Dress();
}
