/*
 * Feeds mutated request lines to a single driver and checks that each one sent gets a well-formed,
 * single-line JSON reply with a boolean ok. World and driver are shared by the whole loop, so the
 * effects of earlier lines carry over into later ones. A plain valid request at the end shows that
 * the driver still serves.
 */
using System.Text.Json;
using Parkline.Automation;
using Parkline.Platform.Runtime;
using Parkline.Platform.Storage;
using Parkline.Tests.Shared;

namespace Parkline.Desktop.Tests.Automation;

public sealed class AutomationFuzzTests
{
    // Requests that do no lasting harm however they are bent (no quit, no long steps, no files).
    private static readonly string[] Seeds =
    [
        "{\"id\":1,\"cmd\":\"scene\"}",
        "{\"id\":2,\"cmd\":\"tree\",\"path\":\"Root\"}",
        "{\"id\":3,\"cmd\":\"prefs.get\",\"key\":\"TestCoins\",\"type\":\"int\"}",
        "{\"id\":4,\"cmd\":\"prefs.set\",\"key\":\"k\",\"type\":\"string\",\"value\":\"v\"}",
        "{\"id\":5,\"cmd\":\"host.calls\",\"since\":0}",
        "{\"id\":6,\"cmd\":\"log\",\"since\":3}",
        "{\"id\":7,\"cmd\":\"click\",\"x\":10,\"y\":20}",
        "{\"id\":8,\"cmd\":\"press\",\"x\":10,\"y\":20,\"finger\":2}",
        "{\"id\":9,\"cmd\":\"release\",\"finger\":2}",
        "{\"id\":10,\"cmd\":\"key\",\"key\":\"Up\",\"down\":true}",
        "{\"id\":11,\"cmd\":\"host.send\",\"method\":\"callMsg\",\"payload\":\"ok\"}",
        "{\"id\":12,\"cmd\":\"stats\"}",
    ];

    [Fact]
    public void Every_bent_request_gets_exactly_one_answer_and_the_driver_goes_on()
    {
        var world = new World(new WorldOptions { Store = new MemoryKeyValueStore() });
        world.Scenes.Register("Sample", w => w.CreateObject("Root"));
        world.Scenes.Load("Sample");
        var driver = new AutomationDriver(world);
        // The fixed random seed keeps the mutation sequence repeatable, so a failing line can be
        // reproduced.
        var mutator = new Mutator(new Random(71), Seeds, [.. Mutator.JsonFragments, "\"cmd\"", "\"id\"", "\"quit\"", "\"step\"", "\"frames\"", "1000000"]);
        var inputs = Mutator.Inputs(5000);
        for (var i = 0; i < inputs; i++)
        {
            var line = mutator.Next();
            // Mutation can splice in command names the seeds leave out, since the fragments
            // include "quit" and "step". Such lines are skipped but still use up an iteration.
            if (line.Contains("quit", StringComparison.Ordinal) || line.Contains("step", StringComparison.Ordinal) || line.Contains("screenshot", StringComparison.Ordinal) || line.Contains("clock", StringComparison.Ordinal))
                continue;
            var answer = driver.Handle(line);
            // Parse throws on empty text and on a second value after the first, which is what
            // enforces exactly one answer.
            using var doc = JsonDocument.Parse(answer);
            // The "or" belongs to the pattern, so this reads as: ok exists and its kind is True or
            // False. An error reply passes too.
            Assert.True(doc.RootElement.TryGetProperty("ok", out var ok) && ok.ValueKind is JsonValueKind.True or JsonValueKind.False, "answer to '" + line + "': " + answer);
            Assert.DoesNotContain('\n', answer);
            Assert.False(driver.QuitRequested);
        }

        Assert.True(JsonDocument.Parse(driver.Handle("{\"id\":99,\"cmd\":\"scene\"}")).RootElement.GetProperty("ok").GetBoolean());
    }
}
