using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Parkline.Desktop.Tests.Support;

/// <summary>
/// The game running as a child process (never inside the test host), driven through the
/// automation driver on its standard input and output.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan ReplyTimeout = TimeSpan.FromSeconds(60);
    private readonly Process process;
    private readonly BlockingCollection<string> lines = new();
    private readonly StringBuilder errors = new();
    private int nextId = 1;

    private GameProcess(Process process, string dataDir)
    {
        this.process = process;
        DataDir = dataDir;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
                lines.CompleteAdding();
            else
                lines.Add(e.Data);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
                errors.AppendLine(e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static string AppDll => Path.Combine(AppContext.BaseDirectory, "parkline.dll");

    public string DataDir { get; }

    /// <summary>What the game wrote to standard error (its log, in stdio mode).</summary>
    public string Errors
    {
        get
        {
            lock (errors)
                return errors.ToString();
        }
    }

    /// <summary>Starts the game with the automation driver on standard input/output and a fresh data folder.</summary>
    public static GameProcess Start(params string[] args)
    {
        var dataDir = Directory.CreateTempSubdirectory("parkline-test-").FullName;
        var info = Launch(["--automation", "stdio", "--data-dir", dataDir, .. args]);
        info.RedirectStandardInput = true;
        return new GameProcess(Process.Start(info)!, dataDir);
    }

    /// <summary>A start description for the game with these arguments (output redirected, no window of its own console).</summary>
    public static ProcessStartInfo Launch(IEnumerable<string> args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = new UTF8Encoding(false),
            StandardErrorEncoding = new UTF8Encoding(false),
        };
        info.ArgumentList.Add(AppDll);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        return info;
    }

    /// <summary>Sends one request and returns its response (checked to carry the same id).</summary>
    public JsonElement Send(string cmd, object? fields = null)
    {
        var request = fields is null ? new JsonObject() : JsonSerializer.SerializeToNode(fields)!.AsObject();
        var id = nextId++;
        request["id"] = id;
        request["cmd"] = cmd;
        return SendRaw(request.ToJsonString(), id);
    }

    /// <summary>Sends a raw line and returns the next response.</summary>
    public JsonElement SendRaw(string line, int? expectId = null)
    {
        process.StandardInput.Write(line + "\n");
        process.StandardInput.Flush();
        if (!lines.TryTake(out var reply, ReplyTimeout))
            throw new InvalidOperationException("no reply to " + line + "\n" + Errors);
        var json = JsonDocument.Parse(reply).RootElement.Clone();
        if (expectId is { } id && json.GetProperty("id").GetInt32() != id)
            throw new InvalidOperationException("reply to another request: " + reply);
        return json;
    }

    /// <summary>Sends a request that must succeed.</summary>
    public JsonElement Ok(string cmd, object? fields = null)
    {
        var r = Send(cmd, fields);
        if (!r.GetProperty("ok").GetBoolean())
            throw new InvalidOperationException(cmd + " failed: " + r + "\n" + Errors);
        return r;
    }

    /// <summary>The object at <paramref name="path"/> (from <c>tree</c>), or null when there is none.</summary>
    public JsonElement? Find(string path)
    {
        var r = Send("tree", new { path });
        return r.GetProperty("ok").GetBoolean() ? r.GetProperty("objects")[0] : null;
    }

    /// <summary>Sends quit and waits for the process to end; its exit status.</summary>
    public int Quit()
    {
        Ok("quit");
        return WaitForExit();
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(ReplyTimeout))
            throw new InvalidOperationException("the game did not exit\n" + Errors);
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
