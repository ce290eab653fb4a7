using Parkline.Game.Bridge;
using Parkline.Platform.Host;

namespace Parkline.Game.DevHost;

/// <summary>
/// The host the game runs with on a developer's machine: it answers channel, picture, shortcut
/// and policy requests, answers rewarded videos after a delay, keeps the toasts it was asked to
/// show, and ends the game on "ADShowQuit". Every answer arrives as a host message in a later
/// frame, never from inside the call.
/// </summary>
public sealed partial class DevelopmentHost : IHostActivity, IDisposable
{
    private const int RecentCapacity = 40;
    private const double ToastSeconds = 2.0;

    /// <summary>What the development host shows for "More games".</summary>
    public const string MoreGamesToast = "More games: a channel's host would open its game centre here";

    private readonly World world;
    private readonly DevelopmentHostOptions options;
    private readonly List<HostCall> recent = [];
    private readonly List<DevToast> toasts = [];
    private bool shortcutInstalled;

    public DevelopmentHost(World world, DevelopmentHostOptions? options = null)
    {
        this.world = world;
        this.options = options ?? new DevelopmentHostOptions();
        VideoAnswer = this.options.VideoAnswer;
        shortcutInstalled = this.options.ShortcutInstalled;
    }

    /// <summary>How rewarded videos are answered; the overlay changes it.</summary>
    public DevVideoAnswer VideoAnswer { get; set; }

    /// <summary>The latest calls, oldest first.</summary>
    public IReadOnlyList<HostCall> Recent => recent;

    /// <summary>Calls made since start.</summary>
    public long CallCount { get; private set; }

    /// <summary>Every toast asked for, oldest first.</summary>
    public IReadOnlyList<DevToast> Toasts => toasts;

    /// <summary>Installs a development host as the world's host activity.</summary>
    public static DevelopmentHost Create(World world, DevelopmentHostOptions? options = null)
    {
        var host = new DevelopmentHost(world, options);
        world.Host.Activity = host;
        if (host.options.ShowOverlay)
            DevHostOverlay.Create(world, host);
        return host;
    }

    public bool Call(string method, string parameter)
    {
        Remember(method, parameter);
        switch (method)
        {
            case ClientIde.ChannelInfo:
                Push("callChannel", ChannelText());
                break;
            case ClientIde.Video or ClientIde.TestVideo:
                StartVideo(parameter);
                break;
            case ClientIde.Alert:
                toasts.Add(new DevToast(parameter, world.Clock.UnscaledTime));
                break;
            case ClientIde.MoreExciting:
                // A phone's host opens its store's game centre here; say so instead of doing nothing.
                toasts.Add(new DevToast(MoreGamesToast, world.Clock.UnscaledTime));
                break;
            case ClientIde.Img:
                Push("callImgArr", parameter + "_VTL_");
                break;
            case ClientIde.hasShortcut:
                Push("callBool", shortcutInstalled ? "true" : "false");
                break;
            case ClientIde.installShortcut:
                shortcutInstalled = true;
                Push("callBool", "true");
                break;
            case ClientIde.YsclVal:
                Push("callYSVal", DevChannel.PolicyText);
                break;
            case ClientIde.Quit:
                Quit();
                break;
            case ClientIde.Yscl:
                // No native policy page here: the game's own policy text view stands in, a frame later.
                world.MainThread.Post(() => world.FindComponent<VPPDetails>(includeInactive: true)?.show());
                break;
        }

        return true;
    }

    /// <summary>Sends a host message to the game; it arrives between frames.</summary>
    public void Push(string message, string payload) => world.Host.Post(message, payload);

    /// <summary>Toasts still on screen (shown for 2 s of real time).</summary>
    public IEnumerable<DevToast> VisibleToasts()
    {
        var now = world.Clock.UnscaledTime;
        return toasts.Where(t => IsVisible(t, now));
    }

    /// <summary>The newest toast still on screen, or null; checked every frame, so it allocates nothing.</summary>
    public string? LatestVisibleToast()
    {
        // Toasts are kept in the order they were shown, so the newest is the last one.
        return toasts.Count > 0 && IsVisible(toasts[^1], world.Clock.UnscaledTime) ? toasts[^1].Text : null;
    }

    private static bool IsVisible(DevToast toast, double now) => now - toast.ShownAt < ToastSeconds;

    private void Remember(string method, string parameter)
    {
        CallCount++;
        recent.Add(new HostCall(method, parameter));
        if (recent.Count > RecentCapacity)
            recent.RemoveAt(0);
    }

    private string ChannelText()
    {
        if (options.ChannelFile is null)
            return DevChannel.Json(Lang.LanguageManager.mLanguage);
        try
        {
            return File.ReadAllText(options.ChannelFile).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error("channel file " + options.ChannelFile + " unreadable, using the built-in channel: " + e.Message);
            return DevChannel.Json(Lang.LanguageManager.mLanguage);
        }
    }

    private void Quit()
    {
        world.Log.Info("development host: ADShowQuit, closing");
        WindowQuit.FlushStore(world);
        world.Quit();
    }
}
