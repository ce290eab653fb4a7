namespace Parkline.Platform.Logging;

/// <summary>A destination for log lines. Writes are buffered; <see cref="Flush"/> pushes them out.</summary>
public interface ILogSink
{
    void Write(in LogLine line);

    void Flush();
}
