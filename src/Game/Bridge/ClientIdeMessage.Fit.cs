namespace Parkline.Game.Bridge;

public sealed partial class ClientIdeMessage
{
    private (int Width, int Height) CurrentScreenSize() => (width, height);

    private void CaptureCameraSize()
    {
    }

    private void FitCamera(float design, float current)
    {
        _ = design;
        _ = current;
    }

    private void FitCanvases(int match)
    {
        _ = match;
    }
}
