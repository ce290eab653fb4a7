using System.Buffers;
using System.Text;
using System.Text.Json;
using Parkline.Platform.Runtime;

namespace Parkline.Automation;

/// <summary>
/// Carries out automation requests on the main thread: one JSON request line in, one JSON
/// response line out. The game advances only through <c>step</c>, so a session is deterministic.
/// A malformed or failing request gets an error response; nothing a client sends ends the game
/// except <c>quit</c>.
/// </summary>
public sealed partial class AutomationDriver
{
    /// <summary>Length of one stepped frame in simulated seconds.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    private const int MaxStepFrames = 1_000_000;
    private readonly World world;
    private readonly ArrayBufferWriter<byte> buffer = new(1024);
    private readonly Utf8JsonWriter json;

    public AutomationDriver(World world, IAutomationSurface? surface = null)
    {
        this.world = world;
        Surface = surface;
        // The driver owns the window's focus: a test's keys are not lost when someone clicks
        // another window, and the focus goes away only when the test says so.
        world.Input.InjectFocus(true);
        json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    /// <summary>The window, when there is one (screenshots).</summary>
    public IAutomationSurface? Surface { get; set; }

    /// <summary>Set once a <c>quit</c> request was answered.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Frames this driver has stepped.</summary>
    public long FramesStepped { get; private set; }

    /// <summary>Answers one request line; never throws.</summary>
    public string Handle(string line)
    {
        long? id = null;
        buffer.Clear();
        json.Reset();
        try
        {
            var request = AutomationRequest.Parse(line, out id);
            json.WriteStartObject();
            WriteId(id);
            json.WriteBoolean("ok", true);
            Dispatch(request);
            json.WriteEndObject();
            json.Flush();
        }
        catch (Exception e) when (e is AutomationError or FormatException or OverflowException or InvalidOperationException or ArgumentException)
        {
            return Error(id, e.Message);
        }
        catch (Exception e)
        {
            world.Log.Error("automation request failed", e);
            return Error(id, e.GetType().Name + ": " + e.Message);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private string Error(long? id, string message)
    {
        buffer.Clear();
        json.Reset();
        json.WriteStartObject();
        WriteId(id);
        json.WriteBoolean("ok", false);
        json.WriteString("error", message);
        json.WriteEndObject();
        json.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void WriteId(long? id)
    {
        if (id is { } n)
            json.WriteNumber("id", n);
        else
            json.WriteNull("id");
    }

    private void Dispatch(AutomationRequest r)
    {
        switch (r.Cmd)
        {
            case "step": Step(r); break;
            case "tree": Tree(r); break;
            case "click": Click(r); break;
            case "press": Press(r); break;
            case "release": Release(r); break;
            case "key": Key(r); break;
            case "focus": Focus(r); break;
            case "pad": PadAxisValue(r); break;
            case "prefs.get": PrefsGet(r); break;
            case "prefs.set": PrefsSet(r); break;
            case "host.calls": HostCalls(r); break;
            case "host.send": HostSend(r); break;
            case "log": LogLines(r); break;
            case "scene": SceneInfo(); break;
            case "screenshot": Screenshot(r); break;
            case "panel.show": PanelShow(r); break;
            case "clock.set": ClockSet(r); break;
            case "stats": Stats(r); break;
            case "quit": QuitRequested = true; world.Quit(); break;
            default: throw new AutomationError("unknown cmd '" + r.Cmd + "'");
        }
    }

    private void Step(AutomationRequest r)
    {
        long frames;
        if (r.Has("seconds"))
        {
            var seconds = r.Number("seconds");
            if (seconds < 0 || seconds > MaxStepFrames * FrameSeconds)
                throw new AutomationError("seconds out of range");
            frames = (long)Math.Round(seconds / FrameSeconds);
        }
        else
        {
            frames = r.Integer("frames", 1);
        }

        if (frames is < 0 or > MaxStepFrames)
            throw new AutomationError("frames must be between 0 and " + MaxStepFrames);
        for (var i = 0; i < frames && !world.QuitRequested; i++)
            StepOne();
        json.WriteNumber("frame", world.Clock.FrameCount);
        json.WriteNumber("time", Math.Round(world.Clock.UnscaledTime, 6));
    }

    private void StepOne()
    {
        world.Step(FrameSeconds);
        FramesStepped++;
    }

    private void Screenshot(AutomationRequest r)
    {
        var file = r.String("file");
        if (Surface is null)
            throw new AutomationError("screenshots need a window; this run is headless");
        Surface.Screenshot(Path.GetFullPath(file));
        json.WriteString("file", Path.GetFullPath(file));
    }
}
