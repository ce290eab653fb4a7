using System.Text.Json;
using Parkline.Game.UI;
using Parkline.Platform.Logging;
using Parkline.Platform.Storage;
using Parkline.Running;
using Parkline.Startup;

namespace Parkline.Desktop.Tests.Running;

/// <summary>
/// A headless unpaced run with --bench-case goes through the game's own flow to its case (consent
/// stored beforehand, as the window benchmark does) and measures frames there.
/// </summary>
[Collection(nameof(GameWorldCollection))]
public sealed class BenchDirectorTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("parkline-bench-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("menu", "MenuScene", nameof(MainPanel))]
    [InlineData("levels", "MenuScene", nameof(LevelPanel))]
    [InlineData("reward", "MenuScene", nameof(SignPanel))]
    [InlineData("level:1", "GameScene", nameof(GamePanel))]
    public void Each_case_is_reached_and_measured_there(string text, string scene, string panel)
    {
        using (var store = SqliteKeyValueStore.InFolder(folder, new Log()))
            store.SetString("Agree to the privacy policy", "Agreed");
        Assert.True(BenchCase.TryParse(text, out var benchCase));
        var options = new AppOptions { DataDir = folder, Headless = true, Frames = 60 * 60, Seed = 1, BenchCase = benchCase };
        var output = Path.Combine(folder, "bench.json");
        using var session = GameSession.Create(options, TextWriter.Null);
        var world = session.World;
        var director = new BenchDirector(world, benchCase!);
        var bench = new BenchRecorder(world, null, output, null, 10, director);

        new GameLoop(world, null, null, null) { FrameLimit = options.Frames, Unpaced = true, Director = director, Bench = bench }.Run();

        Assert.True(bench.Done, "never reached " + text);
        var result = JsonDocument.Parse(File.ReadAllText(output)).RootElement;
        Assert.Equal(scene, result.GetProperty("scene").GetString());
        Assert.Equal(text, result.GetProperty("case").GetString());
        // Consent stored: the menu takes a click after the 1.5 s health notice, the start screen's
        // 3.5 s bar and the buttons' 0.8 s pop-in, and a frame or two of scene loading.
        Assert.InRange(director.MenuInteractiveGameSeconds, 5.8, 5.9);
        world.MakeCurrent();
        Assert.True(UIManager.Instance.GetPanel(panel)!.SceneObject.ActiveInHierarchy, panel + " is not shown");
        if (benchCase!.Kind == BenchCaseKind.Level)
        {
            Assert.False(director.Drive!.Finished);
            Assert.True(world.Input.GetKey(Parkline.Platform.Input.Key.Up), "the kept drive holds the throttle");
            Assert.NotEmpty(result.GetProperty("frame3d").GetProperty("groups").EnumerateArray());
        }
    }
}
