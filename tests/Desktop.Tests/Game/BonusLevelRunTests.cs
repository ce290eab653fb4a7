/*
 * Opens the bonus level through the menu, then replays a recorded list of driver commands and
 * checks the win. The run depends on timing, so the wait for the level goes frame by frame and the
 * first recorded command follows directly on the frame that enters it. Stamina and level progress
 * are noted beforehand, because the checks compare against them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Parkline.Desktop.Tests.Game;

/// <summary>The bonus level played from the level select with the run kept beside it, through the automation driver.</summary>
public sealed class BonusLevelRunTests
{
    private static readonly string RunFile = Path.Combine(AppContext.BaseDirectory, "Content", "Levels", "Bonus.run.json");

    [Fact]
    public void The_scripted_run_wins_the_bonus_level_from_the_level_select_and_the_win_offers_home_and_retry_only()
    {
        using var game = MenuSession.Start();
        game.Ok("prefs.set", new { key = "BonusLevelUnlocked", type = "int", value = 1 });
        var stamina = game.Int("TestBrawns");
        var levels = game.Int("TestLevels");
        game.Ok("click", new { path = "Canvas/MainPanel/Form/playBtn" });
        game.Ok("step", new { seconds = 1 });
        Assert.Equal("Canvas/LevelPanel/Form/Dialog/onFootBtn", game.Ok("click", new { path = "Canvas/LevelPanel/Form/Dialog/onFootBtn" }).GetProperty("hit").GetString());
        // Frame by frame, so the run starts in the level's first frame whatever the loading screen takes.
        for (var i = 0; i < 1200 && game.Ok("scene").GetProperty("scene").GetString() != "GameScene"; i++)
            game.Ok("step", new { frames = 1 });
        Assert.True(game.IsShown("Canvas/OnFootPanel"));
        // Entering the level costs one stamina.
        Assert.Equal(stamina - 1, game.Int("TestBrawns"));

        foreach (var request in JsonNode.Parse(File.ReadAllText(RunFile))!.AsArray())
        {
            // Each entry is a flat object whose "cmd" names the command while the rest are its
            // arguments: {"cmd":"step","frames":2} is sent as step with frames 2. The clone keeps
            // the removal of "cmd" away from the parsed array.
            var fields = request!.AsObject().DeepClone().AsObject();
            var cmd = fields["cmd"]!.GetValue<string>();
            fields.Remove("cmd");
            game.Ok(cmd, JsonSerializer.Deserialize<JsonElement>(fields.ToJsonString()));
        }

        Assert.True(game.IsShown("Canvas/WinPanel"));
        Assert.False(game.IsShown("Canvas/LostPanel"));
        var player = game.Find("Player")!.Value.GetProperty("position");
        // The win must be reached up on the ledge, above a height of 1.1.
        Assert.True(player.GetProperty("y").GetDouble() > 1.1, "ends on the ledge: " + player);
        // Winning here must not advance the ordinary level progress.
        Assert.Equal(levels, game.Int("TestLevels"));
        // Hidden buttons stay in the tree, so they are filtered out by their active flag; sorting
        // makes the comparison independent of tree order.
        var buttons = game.Ok("tree", new { path = "Canvas/WinPanel" }).GetProperty("objects").EnumerateArray()
            .Where(o => o.GetProperty("name").GetString()!.EndsWith("Btn", StringComparison.Ordinal) && o.GetProperty("active").GetBoolean())
            .Select(o => o.GetProperty("name").GetString()).Order().ToList();
        Assert.Equal(["homeBtn", "restartBtn"], buttons);
        Assert.Equal(0, game.Quit());
    }
}
