namespace Parkline.Game.Bridge;

/// <summary>The anchor of the host's icon advertisement.</summary>
public sealed class AdShowNotBtnView : Component
{
    protected override void OnFirstFrame() => ClientIdeSystem.Control(ClientIde.iconNative, "0_100");
}
