namespace Parkline.Desktop.Rendering;

/// <summary>
/// Places rectangles on a square page shelf by shelf, left to right, a new shelf under the
/// tallest of the last one when a row is full, with a gap between neighbours. Nothing placed moves.
/// </summary>
public sealed class ShelfPacker
{
    private readonly int gap;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public ShelfPacker(int size, int gap)
    {
        Size = size;
        this.gap = gap;
        shelfX = gap;
        shelfY = gap;
    }

    public int Size { get; }

    /// <summary>Where a <paramref name="w"/> by <paramref name="h"/> rectangle goes; false when the page is full.</summary>
    public bool TryPlace(int w, int h, out int x, out int y)
    {
        x = shelfX;
        y = shelfY;
        if (w + (2 * gap) > Size || h + (2 * gap) > Size)
            return false;
        if (x + w + gap > Size)
        {
            x = gap;
            y = shelfY + shelfHeight + gap;
        }

        if (y + h + gap > Size)
            return false;
        if (x == gap && y != shelfY)
        {
            shelfY = y;
            shelfHeight = 0;
        }

        shelfX = x + w + gap;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }
}
