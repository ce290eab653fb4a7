using Parkline.Platform.Runtime;

namespace Parkline.Platform.UI;

/// <summary>
/// The UI of a world: its canvases, UI ray casting, the per-finger routing of pointer events that
/// runs once a frame right after input is read, and the draw walk the renderer reads.
/// </summary>
public sealed partial class UiSystem
{
    private readonly World world;
    private readonly List<Canvas> canvases = [];
    private ITextMeasurer textMeasurer = EstimatingTextMeasurer.Instance;
    private long enableSequence;
    private int layoutStamp;

    internal UiSystem(World world)
    {
        this.world = world;
    }

    /// <summary>Measures text for line breaking; the window backend sets its font's measurer. Null restores the estimate.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set => textMeasurer = value ?? EstimatingTextMeasurer.Instance;
    }

    /// <summary>Enabled canvases, in the order they were enabled (root and nested).</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas))
            return;
        canvas.EnableSequence = ++enableSequence;
        canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal int NextLayoutStamp() => ++layoutStamp;
}
