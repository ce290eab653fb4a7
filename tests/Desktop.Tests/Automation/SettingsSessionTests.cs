/*
 * Clicks through the settings dialog of a headless game while the test answers for the host. Time
 * moves through Answers.Step, which runs the game in short slices and replies to the channel
 * requests made so far. Click builds on it: it checks what was hit, then lets a second of game
 * time pass so that the next panel can be read. The theory runs the same path with the channel's
 * showExit off and on.
 */
using System.Text.Json;
using Parkline.Desktop.Tests.Support;

namespace Parkline.Desktop.Tests.Automation;

/// <summary>The settings dialog reached from the main menu through the automation driver, the test acting as the host.</summary>
public sealed class SettingsSessionTests
{
    private const string Rows = "Canvas/SettingPanel/Form/Dialog/Rows/";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menus_settings_store_the_audio_choices_and_follow_show_exit(bool showExit)
    {
        var channel = "{\"channelName\":\"test\",\"mail\":\"help@example.com\",\"showMail\":true,\"showLogout\":true,\"showExit\":" + (showExit ? "true" : "false") + "}";
        using var game = GameProcess.Start("--headless", "--host", "automation", "--seed", "3");
        var host = new Answers(game, channel);
        game.Ok("prefs.set", new { key = "Agree to the privacy policy", type = "string", value = "Agreed" });
        // Polls for at most 40 half-second steps, 20 seconds of game time, and answers channel
        // requests on the way.
        for (var i = 0; i < 40 && !Active(game, "Canvas/MainPanel/Form/settingBtn"); i++)
            host.Step(0.5);

        Click(game, host, "Canvas/MainPanel/Form/settingBtn");
        Click(game, host, Rows + "musicRow/musicCloseBtn");
        Click(game, host, Rows + "soundRow/soundCloseBtn");
        Assert.Equal(0, game.Ok("prefs.get", new { key = "MusicValue", type = "float" }).GetProperty("value").GetSingle());
        Assert.Equal(0, game.Ok("prefs.get", new { key = "SoundValue", type = "float" }).GetProperty("value").GetSingle());

        Click(game, host, Rows + "exitBtn");
        host.Step(1.0);
        var quits = host.Calls("ADShowQuit");
        // With showExit false the exit button asks the host to quit at once: one call and no
        // panel. With true it opens the exit panel, and the count stays 0 until yesBtn is clicked.
        Assert.Equal(showExit ? 0 : 1, quits);
        Assert.Equal(showExit, Active(game, "Canvas/ExitPanel/Form/Dialog/yesBtn"));
        if (showExit)
        {
            Click(game, host, "Canvas/ExitPanel/Form/Dialog/yesBtn");
            Assert.Equal(1, host.Calls("ADShowQuit"));
        }

        Assert.Equal(0, game.Quit());
    }

    private static void Click(GameProcess game, Answers host, string path)
    {
        var hit = game.Ok("click", new { path }).GetProperty("hit");
        // The hit may be the named object or something below it, hence the prefix test; a click
        // caught by another object, or by none, fails with the path in the message.
        Assert.True(hit.ValueKind == JsonValueKind.String && hit.GetString()!.StartsWith(path, StringComparison.Ordinal), path + " was not hit: " + hit);
        host.Step(1.0);
    }

    /// <summary>
    /// Uses Send and tests "ok" first, so a path the game refuses counts as not active and can be
    /// polled before the object exists.
    /// </summary>
    private static bool Active(GameProcess game, string path)
    {
        var reply = game.Send("tree", new { path });
        return reply.GetProperty("ok").GetBoolean() && reply.GetProperty("objects")[0].GetProperty("active").GetBoolean();
    }

    /// <summary>Steps the game and answers each channel request it made with the same configuration, oldest first.</summary>
    private sealed class Answers(GameProcess game, string channel)
    {
        /// <summary>
        /// Number of channel requests already replied to; the recorded calls are counted from the
        /// start each time, so this tells old from new.
        /// </summary>
        private int answered;

        public void Step(double seconds)
        {
            // 0.25 is exact in binary, so the sum does not drift: Step(0.5) runs two slices and
            // Step(1.0) four.
            for (var t = 0.0; t < seconds; t += 0.25)
            {
                game.Ok("step", new { seconds = 0.25 });
                // The count is read once per slice. With one request answered and three recorded,
                // two replies go out; requests these replies cause are picked up in the next
                // slice.
                for (var asked = Calls("onChannelInfo"); answered < asked; answered++)
                    game.Ok("host.send", new { method = "callChannel", payload = channel });
            }
        }

        public int Calls(string method)
        {
            var count = 0;
            foreach (var call in game.Ok("host.calls").GetProperty("calls").EnumerateArray())
            {
                if (call.GetProperty("method").GetString() == method)
                    count++;
            }

            return count;
        }
    }
}
