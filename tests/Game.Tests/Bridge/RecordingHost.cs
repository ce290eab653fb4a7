using Parkline.Platform.Host;

namespace Parkline.Game.Tests.Bridge;

/// <summary>A host that accepts every call and can answer some of them from inside the call.</summary>
internal sealed class RecordingHost : IHostActivity
{
    public List<(string Method, string Param)> Calls { get; } = [];

    /// <summary>Answers given synchronously, by method.</summary>
    public Func<string, string, bool>? OnCall { get; set; }

    public bool Fail { get; set; }

    public bool Call(string method, string parameter)
    {
        Calls.Add((method, parameter));
        if (Fail)
            throw new InvalidOperationException("host has no " + method);
        return OnCall?.Invoke(method, parameter) ?? true;
    }
}
