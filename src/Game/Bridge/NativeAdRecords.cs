namespace Parkline.Game.Bridge;

/// <summary>A native advertisement the host leaves to the game to draw; shown only when <see cref="code"/> is 200.</summary>
public sealed class VTLNaviteAdData
{
    /// <summary>The advertisements; only the first is shown.</summary>
    public List<VTLNaviteAdItem> adList { get; set; } = [];

    public int code { get; set; }

    public VTLADConfig config { get; set; } = new();

    public VTLIconAd icon { get; set; } = new();
}

/// <summary>One advertisement: its identifier for the reports, texts, picture addresses and media layout.</summary>
public sealed class VTLNaviteAdItem
{
    public string adId { get; set; } = "";

    public string title { get; set; } = "";

    public string desc { get; set; } = "";

    public string source { get; set; } = "";

    /// <summary>The small icon's picture address (icon view).</summary>
    public string icon { get; set; } = "";

    /// <summary>Picture addresses; entry 0 feeds every single-picture layout.</summary>
    public List<string> imgUrlList { get; set; } = [];

    public List<string> videoUrlList { get; set; } = [];

    public List<string> videoRatio { get; set; } = [];

    public string logoUrl { get; set; } = "";

    /// <summary>The call-to-action button's text.</summary>
    public string clickBtnTxt { get; set; } = "";

    /// <summary>The media layout (big picture, none, video cover, small picture, three pictures).</summary>
    public int creativeType { get; set; }

    public int interactionType { get; set; }
}

/// <summary>How the close button is laid out and which presses count as advertisement clicks.</summary>
public sealed class VTLADConfig
{
    /// <summary>A press on the close area's background counts as a click.</summary>
    public bool closeBgBtn { get; set; }

    /// <summary>The close button is drawn visibly.</summary>
    public bool isTest { get; set; }

    /// <summary>A press on the text area counts as a click.</summary>
    public bool isTextBtn { get; set; }

    public int closeBtnWidth { get; set; }

    public int closeBtnHeight { get; set; }

    /// <summary>The close button's anchored position is (closePosX, −closePosY).</summary>
    public int closePosX { get; set; }

    public int closePosY { get; set; }
}

/// <summary>Where the icon advertisement sits and whether it collapses to a small icon (type 2).</summary>
public sealed class VTLIconAd
{
    public int type { get; set; }

    /// <summary>"left", "right", anything else the centre.</summary>
    public string horizontal { get; set; } = "";

    /// <summary>"top", "bottom", anything else the centre.</summary>
    public string vertical { get; set; } = "";

    public int horizontal_num { get; set; }

    public int vertical_num { get; set; }
}

/// <summary>An advertisement type with its parameter, of the host's vocabulary; nothing in the game reads it.</summary>
public sealed class VTLAdType
{
    public string param { get; set; } = "";

    public int type { get; set; }
}

/// <summary>A record of the quick-app host's vocabulary without fields.</summary>
public sealed class VivoRpkAdModle
{
}
