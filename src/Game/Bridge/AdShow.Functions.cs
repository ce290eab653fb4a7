namespace Parkline.Game.Bridge;

public static partial class AdShow
{
    /// <summary>Opens the game's own exit dialog where the channel wants one (<c>showExit</c>), else quits at once.</summary>
    public static void AdQuitFrom(Action? action, Action? exitAction) =>
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj channel) =>
        {
            if (channel.showExit)
                action?.Invoke();
            else
                exitAction?.Invoke();
        });

    /// <summary>Runs <paramref name="action"/> only on the plain OPPO channel.</summary>
    public static void AdIsOppo(Action? action) =>
        ClientIdeSystem.Control(ClientIde.ChannelInfo, (ChannelObj channel) =>
        {
            World.Current?.Log.Info(channel.initChannel.ToString());
            if (channel.initChannel == Channel.oppo)
                action?.Invoke();
        });

    /// <summary>Asks the host to create the desktop shortcut.</summary>
    public static void AdDesktop(Action? istrue, Action? isfalse) =>
        ClientIdeSystem.Control(ClientIde.installShortcut, (bool created) =>
        {
            var log = World.Current?.Log;
            if (created)
            {
                istrue?.Invoke();
                log?.Info("创建桌面图标成功!");
            }
            else
            {
                isfalse?.Invoke();
                log?.Info("创建桌面图标失败!");
            }
        });

    /// <summary>Whole calendar days from the start date to the end date (time of day ignored).</summary>
    public static int AdDayDiff(DateTime dateStart, DateTime dateEnd)
    {
        var start = dateStart.Date;
        var end = dateEnd.Date;
        var days = (int)(end - start).TotalDays;
        World.Current?.Log.Info(end + "-" + start + "=" + days);
        return days;
    }
}
