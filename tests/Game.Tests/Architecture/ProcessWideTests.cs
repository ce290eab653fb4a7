/*
 * Checks that static state cannot leak from one test world into the next. The first test finds by
 * reflection the types that hold such state and demands an entry for them in ProcessWide. The
 * second dirties several singletons and expects TestWorld.Fresh to bring back their starting
 * values. The third pins down how ProcessWide treats a name registered twice.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Parkline.Game.Audio;
using Parkline.Game.Gameplay;
using Parkline.Game.Lang;
using Parkline.Game.Profile;
using Parkline.Game.UI;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Architecture;

/// <summary>Every process-wide instance of the game is owned by one registry, and a test world forgets them all.</summary>
public class ProcessWideTests
{
    // Static state that is the same for every world, so nothing to forget.
    private static readonly HashSet<string> SameForEveryWorld =
    [
        "Parkline.Game.Bridge.ChannelEntrance`1", // the one callback handed to the host per entrance kind
    ];

    [Fact]
    public void Every_game_type_with_changing_static_state_registers_how_to_forget_it()
    {
        // A type counts when it declares a static field that is neither readonly nor const, or a
        // static auto-property with a setter. Other compiler-generated fields, such as cached
        // lambdas, are ignored.
        var holders = typeof(GameOptions).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !SameForEveryWorld.Contains(t.FullName!))
            .Where(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(f => !f.IsInitOnly && !f.IsLiteral && !f.IsDefined(typeof(CompilerGeneratedAttribute)) || IsSettableAutoProperty(f)))
            .ToList();
        // Types register themselves in their static constructor, which runs only on first use.
        // Forcing it here keeps the result from depending on which tests ran earlier.
        foreach (var t in holders)
            RuntimeHelpers.RunClassConstructor(t.TypeHandle);

        // The registry is searched by simple type name, while the failure message gives the full
        // name.
        var unregistered = holders.Where(t => !ProcessWide.Names.Contains(t.Name)).Select(t => t.FullName).ToList();
        Assert.True(unregistered.Count == 0, "register in the static constructor with ProcessWide.Register(nameof(Type), reset): " + string.Join(", ", unregistered));
    }

    [Fact]
    public void A_test_world_starts_with_every_instance_forgotten()
    {
        var old = TestWorld.Fresh();
        // 7 differs from the starting value of 1 checked below, so only a real reset can pass;
        // English against Chinese works the same way.
        BrawnManager.Instance.tempLevelId = 7;
        var panels = UIManager.Instance;
        LanguageManager.CreateObject(old, Language.English);
        BKMusic.CreateObject(old);
        old.Step(1 / 60.0);
        Assert.True(LanguageManager.isLoad);
        Assert.NotNull(BKMusic.Instance);

        var world = TestWorld.Fresh();

        Assert.Equal(1, BrawnManager.Instance.tempLevelId);
        Assert.NotSame(panels, UIManager.Instance);
        Assert.False(LanguageManager.isLoad);
        Assert.Equal(Language.Chinese, LanguageManager.mLanguage);
        Assert.Null(BKMusic.Instance);
        Assert.Null(PK_GameController.instance);
        Assert.Same(world, World.Current);
    }

    [Fact]
    public void Registering_a_name_again_replaces_its_reset()
    {
        var calls = new List<string>();
        ProcessWide.Register("ProcessWideTests.Probe", () => calls.Add("first"));
        ProcessWide.Register("ProcessWideTests.Probe", () => calls.Add("second"));
        ProcessWide.ResetAll();
        Assert.Equal(["second"], calls);
        Assert.Single(ProcessWide.Names, n => n == "ProcessWideTests.Probe");
        // The registry outlives this test, so an empty reset takes the place of the one that holds
        // on to the local list.
        ProcessWide.Register("ProcessWideTests.Probe", () => { });
    }

    /// <summary>
    /// A static auto-property keeps its value in a compiler-generated field named like
    /// "&lt;Name&gt;k__BackingField". Without a setter that field is readonly and does not count.
    /// </summary>
    private static bool IsSettableAutoProperty(FieldInfo field) =>
        field.IsDefined(typeof(CompilerGeneratedAttribute)) && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal) && !field.IsInitOnly;
}
