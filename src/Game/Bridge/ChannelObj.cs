/*
 * Carries the channel settings from ClientIdeMessage to those who asked for them: BuildChannelObj
 * fills a record from the cached fields, and callChannel passes it to the oldest waiting callback.
 * The constructor stores its arguments unchecked.
 */
namespace Parkline.Game.Bridge;

/// <summary>The channel configuration handed to every "onChannelInfo" callback; a fresh one per answer.</summary>
public sealed class ChannelObj
{
    /// <summary>
    /// BuildChannelObj passes these by position, and seven neighbouring parameters are bool, so
    /// swapping two of them still compiles and silently exchanges their meaning. Change both places
    /// together.
    /// </summary>
    public ChannelObj(
        Channel initChannel,
        Platform platform,
        List<bool> entranceArr,
        bool moreGames,
        bool ysclBtn,
        bool showMail,
        bool showAdIcon,
        bool showLogout,
        bool showExit,
        bool showSideCard,
        int safeSize,
        int AGE,
        string mail,
        string SCIauthor,
        string SCInumber)
    {
        this.initChannel = initChannel;
        this.platform = platform;
        this.entranceArr = entranceArr;
        this.moreGames = moreGames;
        this.ysclBtn = ysclBtn;
        this.showMail = showMail;
        this.showAdIcon = showAdIcon;
        this.showLogout = showLogout;
        this.showExit = showExit;
        this.showSideCard = showSideCard;
        this.safeSize = safeSize;
        this.AGE = AGE;
        this.mail = mail;
        this.SCIauthor = SCIauthor;
        this.SCInumber = SCInumber;
    }

    public Channel initChannel { get; set; }

    public string mail { get; set; }

    public bool moreGames { get; set; }

    public bool ysclBtn { get; set; }

    public bool showMail { get; set; }

    public bool showAdIcon { get; set; }

    public bool showLogout { get; set; }

    public bool showExit { get; set; }

    public bool showSideCard { get; set; }

    public Platform platform { get; set; }

    /// <summary>
    /// Holds the list it was given without copying; BuildChannelObj passes a new list, so a
    /// callback that edits it leaves the operation component's own list alone.
    /// </summary>
    public List<bool> entranceArr { get; set; }

    public string SCIauthor { get; set; }

    public string SCInumber { get; set; }

    public int AGE { get; set; }

    public int safeSize { get; set; }
}
