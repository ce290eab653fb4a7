namespace Parkline.Platform.UI;

/// <summary>
/// The texts of whole numbers in a range, each made once: a display whose number changes every
/// second or every metre (a countdown, a timer, a distance) would otherwise make a new string each
/// time. Numbers outside the range are formatted on every call.
/// </summary>
public sealed class NumberTexts
{
    private readonly Func<int, string> format;
    private readonly int first;
    private readonly string?[] texts;

    /// <param name="format">Makes the text of a number; called once per number in the range.</param>
    /// <param name="first">The lowest number kept.</param>
    /// <param name="last">The highest number kept.</param>
    public NumberTexts(Func<int, string> format, int first, int last)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(last, first);
        this.format = format;
        this.first = first;
        texts = new string?[last - first + 1];
    }

    /// <summary>The text of <paramref name="n"/>.</summary>
    public string this[int n]
    {
        get
        {
            var i = (long)n - first;
            if (i < 0 || i >= texts.Length)
                return format(n);
            return texts[i] ??= format(n);
        }
    }

    /// <summary>
    /// Makes the texts from <paramref name="from"/> to <paramref name="to"/> now (clamped to the
    /// range), so a display that runs through them later allocates nothing.
    /// </summary>
    public void Prepare(int from, int to)
    {
        var low = Math.Max(from, first);
        var high = (int)Math.Min(to, (long)first + texts.Length - 1);
        for (var n = low; n <= high; n++)
            _ = this[n];
    }
}
