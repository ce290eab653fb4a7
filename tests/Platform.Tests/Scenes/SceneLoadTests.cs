/*
 * Checks how scenes registered with a World are loaded by name, by index or asynchronously. A load
 * is only requested at first; the switch happens when a frame is stepped, after which the old
 * scene's objects are gone unless they were kept. The two builders in the constructor each add a
 * Recorder, so the journal shows what was destroyed.
 */
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tests.Scenes;

public class SceneLoadTests
{
    private readonly World world = new();
    private readonly List<string> journal = [];

    public SceneLoadTests()
    {
        // Registration order matters: Load(1) below expects Second at index 1.
        world.Scenes.Register("First", w => w.CreateObject("first-root").AddComponent(new Recorder { Journal = journal, Label = "first" }));
        world.Scenes.Register("Second", w => w.CreateObject("second-root").AddComponent(new Recorder { Journal = journal, Label = "second" }));
    }

    [Fact]
    public void Load_happens_at_the_end_of_the_frame_and_raises_the_event()
    {
        var loaded = new List<string>();
        world.Scenes.SceneLoaded += s => loaded.Add(s.Name);
        world.Scenes.Load("First");
        // The request alone changes nothing; the active scene switches once a frame has been
        // stepped.
        Assert.Equal("(none)", world.Scenes.ActiveScene.Name);
        world.StepFrames(1);
        Assert.Equal("First", world.Scenes.ActiveScene.Name);
        Assert.Equal(["First"], loaded);
        world.Scenes.Load(1);
        world.StepFrames(1);
        Assert.Equal(["First", "Second"], loaded);
        Assert.Null(world.FindByPath("first-root"));
        Assert.NotNull(world.FindByPath("second-root"));
        Assert.Contains("first:destroyed", journal);
    }

    [Fact]
    public void Objects_kept_across_loads_survive()
    {
        world.Scenes.Load("First");
        world.StepFrames(1);
        var keep = world.CreateObject("keeper");
        var child = world.CreateObject("child", keep.Transform);
        // Keeping the child also keeps its parent, so the path "keeper/child" still resolves after
        // the load.
        world.KeepAcrossLoads(child);
        world.Scenes.Load("Second");
        world.StepFrames(2);
        Assert.False(keep.IsDestroyed);
        Assert.Same(child, world.FindByPath("keeper/child"));
        Assert.Equal("Persistent", child.Scene.Name);
    }

    [Fact]
    public void Unknown_scene_logs_an_error_and_stays()
    {
        world.Scenes.Load("First");
        world.StepFrames(1);
        world.Scenes.Load("Nowhere");
        world.StepFrames(1);
        Assert.Equal("First", world.Scenes.ActiveScene.Name);
        Assert.True(world.Log.Contains("Nowhere"));
    }

    [Fact]
    public void Async_load_waits_for_activation()
    {
        var op = world.Scenes.LoadAsync("Second");
        op.AllowActivation = false;
        world.StepFrames(10);
        Assert.False(op.IsDone);
        // While activation is held back, progress stops at 0.9 however many frames pass.
        Assert.Equal(0.9f, op.Progress, 3);
        op.AllowActivation = true;
        world.StepFrames(1);
        Assert.True(op.IsDone);
        Assert.Equal("Second", world.Scenes.ActiveScene.Name);
    }
}
