using Parkline.Platform.Host;

namespace Parkline.Running;

/// <summary>
/// The host of an automation run: accepts every call (the bridge records them for
/// <c>host.calls</c>); answers come from the test through <c>host.send</c>.
/// </summary>
public sealed class RecordingHost : IHostActivity
{
    public bool Call(string method, string parameter) => true;
}
