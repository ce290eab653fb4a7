/*
 * Gives the game tests a common starting point and short ways to read the game's state. Start
 * stores the privacy consent before it steps the game, waits for the menu scene and hands over the
 * running process; the extension methods then turn driver replies into plain values.
 */
using System.Text.Json;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Game;

/// <summary>The game headless under the driver with the test as its host, stepped to the main menu.</summary>
internal static class MenuSession
{
    /// <summary>
    /// The caller owns the returned process and has to dispose of it. Extra arguments go after the
    /// fixed ones.
    /// </summary>
    public static GameProcess Start(params string[] extra)
    {
        var game = GameProcess.Start(["--headless", "--host", "automation", "--seed", "7", "--lang", "en", .. extra]);
        game.Ok("prefs.set", new { key = "Agree to the privacy policy", type = "string", value = "Agreed" });
        // At most 20 seconds of game time; if the menu never comes, the assertion below fails.
        for (var i = 0; i < 40 && game.Ok("scene").GetProperty("scene").GetString() != "MenuScene"; i++)
            game.Ok("step", new { seconds = 0.5 });
        game.Ok("step", new { seconds = 1.5 });
        Assert.Equal("MenuScene", game.Ok("scene").GetProperty("scene").GetString());
        return game;
    }

    /// <summary>
    /// False both for an object that is not found and for one that is hidden.
    /// </summary>
    public static bool IsShown(this GameProcess game, string path) =>
        game.Find(path) is { } o && o.GetProperty("active").GetBoolean();

    /// <summary>
    /// A value that is not a number reads as 0, so callers cannot tell such a key from a stored
    /// zero.
    /// </summary>
    public static int Int(this GameProcess game, string key) =>
        game.Ok("prefs.get", new { key, type = "int" }).GetProperty("value") is { ValueKind: JsonValueKind.Number } v ? v.GetInt32() : 0;

    public static List<(string Method, string Param)> Calls(this GameProcess game) =>
        game.Ok("host.calls").GetProperty("calls").EnumerateArray()
            .Select(c => (c.GetProperty("method").GetString()!, c.GetProperty("param").GetString()!)).ToList();
}
