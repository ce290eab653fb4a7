namespace Parkline.Platform.Host;

/// <summary>The native shell the game runs in, reached by method name with one string argument.</summary>
public interface IHostActivity
{
    /// <summary>Calls the host's method <paramref name="method"/>; false when the host has no such method or the call failed.</summary>
    bool Call(string method, string parameter);
}
