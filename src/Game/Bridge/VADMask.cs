namespace Parkline.Game.Bridge;

/// <summary>The advertisement mask: its view is hidden when it starts and whenever the host sends "abMask".</summary>
public sealed class VADMask : Component
{
    public SceneObject? View;

    /// <summary>Hides the view; the payload is not used.</summary>
    public void Show(string val) => View?.SetActive(false);

    protected override void OnCreated() => View?.SetActive(false);
}
