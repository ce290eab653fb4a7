namespace Parkline.Platform.Resources;

/// <summary>
/// Resources by path: templates, pictures and sound clips registered under paths such as
/// "UI/MainPanel" or "Sounds/BGM". A missing path (or one of another kind) yields nothing.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, object> items = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    private readonly List<(ResourceRequest Request, string Path)> pending = [];

    public void Register(string path, object resource) => items[path] = resource;

    /// <summary>Registers a resource made on first load (sounds and pictures that take time to generate).</summary>
    public void RegisterLazy(string path, Func<object> factory) => factories[path] = factory;

    public bool Contains(string path) => items.ContainsKey(path) || factories.ContainsKey(path);

    /// <summary>Every registered path that begins with <paramref name="prefix"/>, in ordinal order.</summary>
    public List<string> PathsUnder(string prefix)
    {
        var paths = new List<string>();
        foreach (var path in items.Keys.Concat(factories.Keys))
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) && !paths.Contains(path))
                paths.Add(path);
        }

        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    public T? Load<T>(string path)
        where T : class
    {
        if (items.TryGetValue(path, out var item))
            return item as T;
        if (!factories.Remove(path, out var factory))
            return null;
        var made = factory();
        items[path] = made;
        return made as T;
    }

    /// <summary>Starts a load that completes at the next frame.</summary>
    public ResourceRequest LoadAsync<T>(string path)
        where T : class
    {
        var request = new ResourceRequest();
        pending.Add((request, path));
        return request;
    }

    internal void Tick()
    {
        if (pending.Count == 0)
            return;
        var batch = pending.ToArray();
        pending.Clear();
        foreach (var (request, path) in batch)
            request.Finish(Load<object>(path));
    }
}
