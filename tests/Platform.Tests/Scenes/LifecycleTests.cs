/*
 * Checks when a World calls the callbacks of its components as objects are added, switched on and
 * off, and destroyed. Recorder components write "label:callback" entries into one shared journal,
 * and the tests compare that list with the expected order. Creation and enabling happen as soon as
 * a component joins an active object, while frame callbacks need the world to be stepped.
 * Destruction waits for the end of the frame.
 */
using Parkline.Platform.Runtime;
using Parkline.Platform.Scenes;

namespace Parkline.Platform.Tests.Scenes;

public class LifecycleTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for a test case, so the world and journal start
    /// empty.
    /// </summary>
    private readonly World world = new();
    private readonly List<string> journal = [];

    // Most cases leave fixed steps out of the journal; the frame-order case turns them back on.
    public LifecycleTests() => world.Clock.FixedDeltaTime = 1000f;

    /// <summary>
    /// Journal and Label are set before AddComponent because the created and enabled callbacks can
    /// run inside that call and already write to the journal. Without a given object, a new one is
    /// made with the label as its name.
    /// </summary>
    private Recorder Add(string label, SceneObject? on = null)
    {
        on ??= world.CreateObject(label);
        var r = new Recorder { Journal = journal, Label = label };
        on.AddComponent(r);
        return r;
    }

    [Fact]
    public void Callbacks_run_in_frame_order()
    {
        // With the fixed step as long as the frame, one fixed step falls in each of the two
        // frames.
        world.Clock.FixedDeltaTime = 1f / 60f;
        Add("a");
        world.Step(1.0 / 60.0);
        world.Step(1.0 / 60.0);
        Assert.Equal(
            ["a:created", "a:enabled", "a:first", "a:fixed", "a:frame", "a:late", "a:fixed", "a:frame", "a:late"],
            journal);
    }

    [Fact]
    public void Component_added_during_a_frame_starts_on_the_next_frame()
    {
        var a = Add("a");
        a.OnFrameAction = r =>
        {
            // The recorder notes the frame before it runs this action, so the count is 1 in the
            // first frame and 2 in the second, and b is added once. It is created at once, but its
            // first, frame and late callbacks wait for the next frame.
            if (journal.Count(j => j == "a:frame") == 1)
                Add("b");
        };
        world.StepFrames(2);
        Assert.Equal(
            ["a:created", "a:enabled", "a:first", "a:frame", "b:created", "b:enabled", "a:late", "b:first", "a:frame", "b:frame", "a:late", "b:late"],
            journal);
    }

    [Fact]
    public void Inactive_object_defers_creation_until_activated()
    {
        var obj = world.CreateObject("o");
        // Must come before Add, or the component would be created straight away.
        obj.SetActive(false);
        Add("a", obj);
        world.StepFrames(1);
        Assert.Empty(journal);
        obj.SetActive(true);
        world.StepFrames(1);
        obj.SetActive(false);
        Assert.Equal(["a:created", "a:enabled", "a:first", "a:frame", "a:late", "a:disabled"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivation_does_not_recreate()
    {
        var parent = world.CreateObject("p");
        var child = world.CreateObject("c", parent.Transform);
        Add("c", child);
        parent.SetActive(false);
        parent.SetActive(true);
        // No frame is stepped here: switching the parent reaches the child's component
        // immediately, and created appears once.
        Assert.Equal(["c:created", "c:enabled", "c:disabled", "c:enabled"], journal);
        Assert.True(child.ActiveInHierarchy);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        var a = Add("a");
        var b = Add("b");
        // The request comes from b, after a has had its frame callback, yet a still gets its late
        // callback in the same frame.
        b.OnFrameAction = r => r.Destroy(a.SceneObject);
        world.StepFrames(1);
        Assert.True(a.SceneObject.IsDestroyed);
        Assert.Contains("a:late", journal);
        // Skips everything up to and including b:late, so what remains is what ran after the late
        // callbacks.
        Assert.Equal(["a:disabled", "a:destroyed"], journal.Skip(journal.IndexOf("b:late") + 1));
        Assert.Null(world.FindByPath("a"));
        Assert.False(a.SceneObject.IsAlive());
    }

    [Fact]
    public void Object_destroying_itself_in_its_own_callback_runs_no_further_callbacks()
    {
        var a = Add("a");
        a.OnFrameAction = r => r.Destroy(r.SceneObject);
        world.StepFrames(3);
        Assert.Equal(1, journal.Count(j => j == "a:frame"));
        Assert.Equal("a:destroyed", journal[^1]);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        var parent = world.CreateObject("p");
        var child = world.CreateObject("c", parent.Transform);
        Add("c", child);
        world.Destroy(parent);
        world.StepFrames(1);
        Assert.True(child.IsDestroyed);
        Assert.Contains("c:destroyed", journal);
        Assert.Empty(world.FindComponents<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Batched_build_runs_creation_after_fields_are_set()
    {
        string? seen = null;
        // The batch holds creation back until it is disposed, so OnCreated sees the action and
        // label assigned after AddComponent.
        using (world.Lifecycle.Batch())
        {
            var r = Add("a");
            r.OnCreatedAction = x => seen = x.Label;
            r.Label = "set-later";
        }

        Assert.Equal("set-later", seen);
    }

    [Fact]
    public void A_throwing_component_leaves_the_others_running()
    {
        var bad = Add("bad");
        bad.OnFrameAction = _ => throw new InvalidOperationException("boom");
        Add("good");
        world.StepFrames(3);
        Assert.Equal(3, journal.Count(j => j == "good:frame"));
        // The recorder writes its entry before the action throws, so three entries show that the
        // failing component is still called in later frames.
        Assert.Equal(3, journal.Count(j => j == "bad:frame"));
        Assert.Contains(world.Log.Since(0), l => l.Level == Parkline.Platform.Logging.LogLevel.Error && l.Text.Contains("boom") && l.Text.Contains("at "));
    }

    [Fact]
    public void Find_by_tag_and_type_skips_inactive_unless_asked()
    {
        var a = world.CreateObject("a");
        a.Tag = "Player";
        Add("x", a);
        a.SetActive(false);
        // The tag lookup has to miss while the object is inactive and find it again after
        // reactivation.
        Assert.Null(world.FindWithTag("Player"));
        Assert.Empty(world.FindComponents<Recorder>());
        Assert.Single(world.FindComponents<Recorder>(includeInactive: true));
        a.SetActive(true);
        Assert.Same(a, world.FindWithTag("Player"));
    }
}
