namespace Parkline.Game.Bridge;

/// <summary>The desktop-shortcut entrance: visible only while the shortcut is not installed.</summary>
public sealed class AdShowDesktop : Component
{
    public void ChengeShow(bool show) => SceneObject.SetActive(show);

    protected override void OnFirstFrame() =>
        ClientIdeSystem.Control(ClientIde.hasShortcut, (bool installed) =>
        {
            if (this.IsAlive())
                ChengeShow(!installed);
        });
}
