namespace Parkline.Game.Bridge;

/// <summary>
/// The privacy-policy text view: asks the host for the text and shows it in a scrolling area. It
/// lives under the host message receiver for the whole run, hidden until shown.
/// </summary>
public sealed class VPPDetails : Component
{
    public Text? contetText;
    public SceneObject? View;

    /// <summary>The scroll area (viewport) holding the text; the text's own rectangle moves inside it.</summary>
    public LayoutRect? scrollView;

    public void show() => ClientIdeSystem.Control(ClientIde.YsclVal, (string text) => OnText(text));

    public void hide() => View?.SetActive(false);

    /// <summary>How far the text is scrolled from its top, in layout units.</summary>
    public float ScrollOffset => (contetText?.LayoutRect.AnchoredPosition.Y ?? -Inset) + Inset;

    /// <summary>The margin kept above the first line and below the last, so no line touches the box's edge.</summary>
    public const float Inset = 14f;

    /// <summary>Scrolls the text by <paramref name="amount"/> layout units (positive: further down the text).</summary>
    public void Scroll(float amount)
    {
        if (scrollView is null || contetText is null)
            return;
        var content = contetText.LayoutRect;
        var viewport = scrollView.Size.Y;
        var height = contetText.Layout.Height;
        var y = Math.Clamp(ScrollOffset + amount, 0f, Math.Max(0f, height + (2 * Inset) - viewport));
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y - Inset);
    }

    /// <summary>Escape closes the page, as its close button does.</summary>
    protected override void OnFrame()
    {
        if (View is { ActiveSelf: true } && World.Input.GetKeyDown(Parkline.Platform.Input.Key.Escape))
            hide();
    }

    protected override void OnFirstFrame()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null)
            return;
        var landscape = World.Input.ScreenWidth > World.Input.ScreenHeight;
        canvas.MatchWidthOrHeight = landscape ? 1 : 0;
        canvas.ReferenceResolution = landscape ? new Vector2(1024, 576) : new Vector2(576, 1024);
    }

    private void OnText(string text)
    {
        if (!this.IsAlive())
            return;
        if (text != "-1" && contetText is not null)
            contetText.Content = text;
        View?.SetActive(true);
        if (contetText is not null)
            contetText.LayoutRect.AnchoredPosition = new Vector2(contetText.LayoutRect.AnchoredPosition.X, -Inset);
    }
}
