namespace Parkline.Game.Gameplay;

public sealed partial class NitroBoost
{
    private void SetEmission(bool on)
    {
        _ = on;
    }

    private void EmitOne()
    {
    }
}
