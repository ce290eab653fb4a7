using System.Text;

namespace Parkline.Platform.Host;

/// <summary>
/// Reads "\n"-separated lines (a "\r" just before the "\n" is dropped; one anywhere else is part of
/// the line), cutting off any line longer than a limit instead of growing without end.
/// </summary>
public sealed class BoundedLineReader
{
    private readonly TextReader reader;
    private readonly int maxChars;
    private readonly StringBuilder line = new();

    /// <summary>Reads from <paramref name="reader"/>; lines past <paramref name="maxChars"/> are discarded.</summary>
    public BoundedLineReader(TextReader reader, int maxChars)
    {
        this.reader = reader;
        this.maxChars = maxChars;
    }

    /// <summary>The next line (without "\r\n"); <paramref name="tooLong"/> when it passed the limit and was discarded. False at the end of input.</summary>
    public bool TryRead(out string text, out bool tooLong)
    {
        line.Clear();
        tooLong = false;
        text = "";
        int c;
        while ((c = reader.Read()) >= 0)
        {
            if (c == '\n')
                return Finish(out text, tooLong);
            if (tooLong)
                continue;
            line.Append((char)c);
            if (line.Length > maxChars)
            {
                tooLong = true;
                line.Clear();
            }
        }

        return line.Length > 0 && Finish(out text, tooLong);
    }

    private bool Finish(out string text, bool tooLong)
    {
        if (line.Length > 0 && line[^1] == '\r')
            line.Length--;
        text = tooLong ? "" : line.ToString();
        return true;
    }
}
