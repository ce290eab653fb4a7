namespace Parkline.Platform.Host;

/// <summary>The one object that hears the host's named messages.</summary>
public interface IHostMessageReceiver
{
    void Receive(string message, string payload);
}
