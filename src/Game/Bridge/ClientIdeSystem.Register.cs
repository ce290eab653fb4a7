namespace Parkline.Game.Bridge;

public static partial class ClientIdeSystem
{
    private static readonly string[] AudioMethods =
        ["", "PlayMusic", "PlaySound", "OpenMusic", "OpenSound", "StopMusic", "StopSound", "PauseMusic", "PauseSound"];

    /// <summary>A plain call; the callback is kept only for the two rewarded-video names.</summary>
    public static void IS_HOST_CLIENT(string name, string parameter, Action<bool>? callback)
    {
        var world = CurrentWorld();
        world.Log.Info(CellLine("#005aff", name, parameter));
        if (name is ClientIde.Video or ClientIde.TestVideo)
        {
            if (!TryReceiver(world, name, out var receiver))
                return;
            receiver.Action = callback;
        }

        ClientCell(name, parameter);
    }

    /// <summary>A shortcut query; the callback joins the bool queue.</summary>
    public static void IS_HOST_C_CLIENT(string name, string parameter, Action<bool>? callback) =>
        Request(name, parameter, CellLine("#fbff00", name, parameter), r => r.ActionBool.Enqueue(callback));

    /// <summary>A picture request; the callback joins the picture queue.</summary>
    public static void IS_HOST_CLIENT_IMG(string name, string parameter, Action<Picture?>? callback) =>
        Request(name, parameter, CellLine("#fbff11", name, parameter), r => r.ActionIMG.Enqueue(callback));

    /// <summary>A channel-configuration request; the callback joins the channel queue.</summary>
    public static void IS_HOST_CLIENT_CHANNEL(string name, string parameter, Action<ChannelObj>? callback) =>
        Request(name, parameter, CellLine("#fbff00", name, parameter), r => r.ActionCh.Enqueue(callback));

    /// <summary>An advertisement-parameter request; the callback joins its queue.</summary>
    public static void IS_HOST_RPK_AD(string name, Action<RpkADInfo>? callback) =>
        Request(name, "", "<color=#fbff00> ============== Cell: 请求AD参数 ============ </color>", r => r.ActionRpkAd.Enqueue(callback));

    /// <summary>A privacy-text request; the callback replaces the one parked before.</summary>
    public static void Is_HOST_RPK_YSVAL(string name, Action<string>? callback) =>
        Request(name, "", "<color=#fbff00> ============== Cell: " + name + " , parame: 隐私政策内容 ============ </color>", r => r.ActionString = callback);

    /// <summary>A content-path request; the callback replaces the one parked before.</summary>
    public static void IS_HOST_AB_PATH(string name, string parameter, Action<List<string>>? callback) =>
        Request(name, parameter, CellLine("#fbff00", name, parameter), r => r.ActionAb = callback);

    /// <summary>An audio operation: method by code, parameter "str_open_openTime_duration".</summary>
    public static void IS_AUDIO_CLIENT(int name, string str, bool open, float openTime, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(name);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(name, AudioMethods.Length);
        var parameter = string.Format(
            CultureInfo.InvariantCulture,
            "{0}_{1}_{2}_{3}",
            str,
            open ? "true" : "false",
            openTime,
            duration);
        ClientCell(AudioMethods[name], parameter);
    }

    /// <summary>Calls the host's method with one argument; false (and a warning) when the host failed it.</summary>
    public static bool ClientCell(string name, string parameter)
    {
        var world = CurrentWorld();
        if (world.Host.Call(name, parameter ?? ""))
            return true;
        world.Log.Warning("宿主调用失败: " + name);
        return false;
    }

    // A request that is answered later: logged, its callback parked on the receiver, then sent.
    // Without a receiver nothing is sent, since the answer would have nowhere to go.
    private static void Request(string name, string parameter, string logLine, Action<ClientIdeMessage> park)
    {
        var world = CurrentWorld();
        world.Log.Info(logLine);
        if (!TryReceiver(world, name, out var receiver))
            return;
        park(receiver);
        ClientCell(name, parameter);
    }

    private static string CellLine(string colour, string name, string parameter) =>
        "<color=" + colour + "> ============== Cell: " + name + " , parame: " + parameter + " ============ </color>";

    private static World CurrentWorld() =>
        World.Current ?? throw new InvalidOperationException("no running world to reach the host through");

    private static bool TryReceiver(World world, string name, out ClientIdeMessage receiver)
    {
        var found = ClientIdeMessage.Locate(world);
        if (found is not null)
        {
            receiver = found;
            return true;
        }

        world.Log.Error("ClientIdeMessage 不存在, 未发送 " + name);
        receiver = null!;
        return false;
    }
}
