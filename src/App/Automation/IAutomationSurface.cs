namespace Parkline.Automation;

/// <summary>What a window adds to the automation driver; headless runs have none.</summary>
public interface IAutomationSurface
{
    /// <summary>Draws the current state once more and writes it to a PNG file.</summary>
    void Screenshot(string file);
}
