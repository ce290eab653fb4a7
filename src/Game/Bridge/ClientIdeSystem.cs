/*
 * Sorts the game's calls by argument types and hands each to the matching sender. A string name
 * goes to an IS_HOST or Is_HOST method, an int to IS_AUDIO_CLIENT, and the callback's type decides
 * where it is parked on the receiver. Picture, channel and advertisement callbacks join queues,
 * while text and path callbacks fill a single slot that a later request overwrites. A running
 * world is needed, or the sender throws InvalidOperationException.
 */
namespace Parkline.Game.Bridge;

/// <summary>
/// The one way the game calls its host: a method name and one string argument. Calls that expect
/// an answer park their callback on the receiver first; the host's answer message consumes it.
/// </summary>
public static partial class ClientIdeSystem
{
    private static readonly HashSet<string> ShortcutNames = new(StringComparer.Ordinal)
    {
        ClientIde.hasShortcut,
        ClientIde.installShortcut,
        ClientIde.isShortcut,
    };

    public static void Control(string name) => IS_HOST_CLIENT(name, "", null);

    /// <summary>
    /// The null callback still has an effect: for a rewarded-video name, IS_HOST_CLIENT overwrites
    /// the parked receiver.Action with it.
    /// </summary>
    public static void Control(string name, bool test) => IS_HOST_CLIENT(TestForm(name, test), "", null);

    public static void Control(string name, string parameter) => IS_HOST_CLIENT(name, parameter, null);

    public static void Control(string name, string parameter, bool test) => IS_HOST_CLIENT(TestForm(name, test), parameter, null);

    /// <summary>
    /// Goes past the ShortcutNames check, so the callback is kept only when the final name is one
    /// of the two rewarded-video names.
    /// </summary>
    public static void Control(string name, string parameter, bool test, Action<bool>? callback) =>
        IS_HOST_CLIENT(TestForm(name, test), parameter, callback);

    public static void Control(string name, int index) => IS_HOST_CLIENT(name, Decimal(index), null);

    public static void Control(string name, Action<bool>? callback) => Control(name, "", callback);

    public static void Control(string name, string parameter, Action<bool>? callback)
    {
        // Shortcut answers are queued, so several may wait at once; any other name goes to
        // IS_HOST_CLIENT, which drops the callback unless the name is a rewarded-video one.
        if (ShortcutNames.Contains(name))
            IS_HOST_C_CLIENT(name, parameter, callback);
        else
            IS_HOST_CLIENT(name, parameter, callback);
    }

    public static void Control(string name, Action<string>? callback) => Is_HOST_RPK_YSVAL(name, callback);

    public static void Control(string name, Action<List<string>>? callback) => IS_HOST_AB_PATH(name, "", callback);

    public static void Control(string name, string parameter, Action<Picture?>? callback) => IS_HOST_CLIENT_IMG(name, parameter, callback);

    public static void Control(string name, int parameter, Action<Picture?>? callback) => IS_HOST_CLIENT_IMG(name, Decimal(parameter), callback);

    public static void Control(string name, Action<ChannelObj>? callback) => IS_HOST_CLIENT_CHANNEL(name, "", callback);

    public static void Control(string name, string parameter, Action<ChannelObj>? callback) => IS_HOST_CLIENT_CHANNEL(name, parameter, callback);

    public static void Control(string name, Action<RpkADInfo>? callback) => IS_HOST_RPK_AD(name, callback);

    /// <summary>
    /// The code indexes AudioMethods, so it must be 0 to 8; anything else throws
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static void Control(int name) => IS_AUDIO_CLIENT(name, "", true, 0f, 0f);

    public static void Control(int name, bool res) => IS_AUDIO_CLIENT(name, "", res, 0f, 0f);

    public static void Control(int name, string res) => IS_AUDIO_CLIENT(name, res, true, 0f, 0f);

    /// <summary>
    /// Control(2, "Click", false) calls PlaySound with "Click_false_0_0".
    /// </summary>
    public static void Control(int name, string res, bool loop) => IS_AUDIO_CLIENT(name, res, loop, 0f, 0f);

    public static void Control(int name, string res, bool loop, float openTime, float duration) =>
        IS_AUDIO_CLIENT(name, res, loop, openTime, duration);

    /// <summary>"Test" + name when <paramref name="test"/>, else the name unchanged.</summary>
    public static string TestForm(string name, bool test) => test ? "Test" + name : name;

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language, so -5 is sent
    /// as "-5".
    /// </summary>
    private static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
