namespace Parkline.Startup;

/// <summary>
/// Keeps a second game from opening the same data folder: the first one holds an exclusive lock
/// on "parkline.lock" there for as long as it runs (the system drops it when the process ends,
/// also when it is killed).
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "parkline.lock";

    private readonly FileStream? file;

    private InstanceLock(FileStream? file)
    {
        this.file = file;
    }

    /// <summary>False when the folder cannot hold a lock file (read-only): the game then runs without one.</summary>
    public bool Held => file is not null;

    /// <summary>Takes the folder's lock; null when another game holds it.</summary>
    public static InstanceLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            return ReadOnlyFolder(path);
        }
        catch (IOException e) when (e.HResult == ReadOnlyFileSystem)
        {
            return ReadOnlyFolder(path);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => file?.Dispose();

    private const int ReadOnlyFileSystem = 30; // EROFS

    /// <summary>In a folder that cannot be written, an existing lock file can still be locked for reading.</summary>
    private static InstanceLock? ReadOnlyFolder(string path)
    {
        if (!File.Exists(path))
            return new InstanceLock(null);
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            return new InstanceLock(null);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
