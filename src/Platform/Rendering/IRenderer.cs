using Parkline.Platform.Runtime;

namespace Parkline.Platform.Rendering;

/// <summary>Draws the world at the end of a frame; headless runs have none.</summary>
public interface IRenderer
{
    void Render(World world);

    /// <summary>The picture is drawn with multisampled antialiasing.</summary>
    bool Multisampled => false;
}
