using Parkline.Platform.Scenes;

namespace Parkline.Platform.Resources;

/// <summary>An asynchronous resource load; <see cref="Asset"/> is set (or stays null for a missing path) when done.</summary>
public sealed class ResourceRequest : LoadOperation
{
    public object? Asset { get; internal set; }

    internal void Finish(object? asset)
    {
        Asset = asset;
        Complete();
    }
}
