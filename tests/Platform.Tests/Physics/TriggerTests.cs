/*
 * Checks which trigger events are reported, in what order and to which objects. TriggerJournal
 * components on the volumes and bodies write into the one journal list, so its order is the order
 * of delivery across objects. Events come from scene.Run, and several tests clear the journal just
 * before the steps they want to judge. Crossing builds the scene shared by the tests in which a
 * body passes through a volume.
 */
using System.Numerics;
using Parkline.Platform.Physics;

namespace Parkline.Platform.Tests.Physics;

public class TriggerTests
{
    private readonly PhysicsScene scene = new();
    private readonly List<string> journal = [];

    /// <summary>A 2 m volume at z = 5 and a 1 m body that starts at z = 0 and moves at 10 m/s (0.2 m per step).</summary>
    private (BoxCollider Volume, Body Car) Crossing()
    {
        var volume = scene.Box("zone", new Vector3(0, 0, 5), new Vector3(2, 2, 2), trigger: true);
        volume.SceneObject.AddComponent(new TriggerJournal { Journal = journal, Label = "zone" });
        var car = scene.BoxBody("car", Vector3.Zero, Vector3.One, new Vector3(0, 0, 10));
        car.SceneObject.AddComponent(new TriggerJournal { Journal = journal, Label = "car" });
        return (volume, car);
    }

    /// <summary>
    /// After 20 steps the car is at z = 4 and spans 3.5 to 4.5. It entered at step 18, so the pair
    /// is already in its stayed phase.
    /// </summary>
    private void RunUntilInside() => scene.Run(20);

    [Fact]
    public void Events_come_once_per_step_in_order_entered_stayed_exited_to_both_objects()
    {
        Crossing();

        // After step k the body spans 0.2k ± 0.5 and overlaps the volume (4 to 6) for k = 18 to 32.
        for (var k = 1; k <= 40; k++)
        {
            journal.Clear();
            scene.Run(1);
            var kind = k switch { 18 => "entered", > 18 and <= 32 => "stayed", 33 => "exited", _ => null };
            // The volume's object hears of each event before the body's object does.
            Assert.Equal(kind is null ? [] : ["zone:" + kind + ":car", "car:" + kind + ":zone"], journal);
        }
    }

    [Fact]
    public void A_disabled_volume_reports_nothing_further_and_enters_afresh_when_enabled_again()
    {
        var (volume, _) = Crossing();
        RunUntilInside();
        volume.Enabled = false;
        journal.Clear();
        // Disabling must not produce an exited event either. The car moves on to z = 4.6
        // meanwhile, still inside, which is why enabling the volume gives entered and not stayed.
        scene.Run(3);
        Assert.Empty(journal);
        volume.Enabled = true;
        scene.Run(1);
        Assert.Equal(["zone:entered:car", "car:entered:zone"], journal);
    }

    [Fact]
    public void A_volume_disabled_by_its_own_stay_callback_stops_at_once()
    {
        var (volume, _) = Crossing();
        var zone = volume.SceneObject.GetComponent<TriggerJournal>()!;
        // The first stay comes at step 19. Disabling the volume inside that callback also cancels
        // the car's half of the same event, so no "car:stayed:zone" follows.
        zone.OnStay = _ => volume.Enabled = false;
        scene.Run(20);
        Assert.Equal(["zone:entered:car", "car:entered:zone", "zone:stayed:car"], journal);
    }

    [Fact]
    public void A_destroyed_volume_reports_nothing_further()
    {
        var (volume, _) = Crossing();
        RunUntilInside();
        scene.World.Destroy(volume.SceneObject);
        scene.Run(1);
        // Clearing after one step leaves that step out of the check; the ten after it must be
        // silent.
        journal.Clear();
        scene.Run(10);
        Assert.Empty(journal);
    }

    [Fact]
    public void Static_solids_and_other_static_volumes_do_not_set_off_a_static_volume()
    {
        var volume = scene.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        volume.SceneObject.AddComponent(new TriggerJournal { Journal = journal, Label = "zone" });
        // Both boxes share the volume's centre, so they surely overlap it; silence here comes from
        // the lack of any body or mover.
        scene.Box("wall", Vector3.Zero, Vector3.One);
        scene.Box("other zone", Vector3.Zero, Vector3.One, trigger: true);
        scene.Run(3);
        Assert.Empty(journal);
    }

    [Fact]
    public void Several_volumes_report_in_the_order_they_were_enabled()
    {
        var a = scene.Box("a", new Vector3(0, 0, 0), new Vector3(3, 3, 3), trigger: true);
        var b = scene.Box("b", new Vector3(0, 0, 0), new Vector3(3, 3, 3), trigger: true);
        a.SceneObject.AddComponent(new TriggerJournal { Journal = journal, Label = "a" });
        b.SceneObject.AddComponent(new TriggerJournal { Journal = journal, Label = "b" });
        var car = scene.BoxBody("car", Vector3.Zero, Vector3.One, Vector3.Zero);
        // A kinematic body at rest stays inside both volumes and still sets them off.
        car.IsKinematic = true;
        scene.Run(1);
        Assert.Equal(["a:entered:car", "b:entered:car"], journal);
        a.Enabled = false;
        // Switching off and on with no step between is enough to end a's pair with the car and to
        // move a behind b. The next step therefore gives b's stay first and then a fresh entry for
        // a.
        a.Enabled = true;
        journal.Clear();
        scene.Run(1);
        Assert.Equal(["b:stayed:car", "a:entered:car"], journal);
    }

    [Fact]
    public void A_capsule_mover_walking_in_sets_off_a_volume()
    {
        var volume = scene.Box("finish", new Vector3(0, 1, 3), new Vector3(2, 2, 2), trigger: true);
        volume.SceneObject.AddComponent(new TriggerJournal { Journal = journal, Label = "finish" });
        var mover = scene.World.CreateObject("runner").AddComponent(new CapsuleMover());
        for (var i = 0; i < 30; i++)
        {
            // The mover covers 3 m in all and stops at the centre of the volume, which spans z = 2
            // to 4. It does not leave, so a second entered event would mean that the pair was lost
            // on the way.
            mover.Move(new Vector3(0, 0, 0.1f));
            scene.Run(1);
        }

        Assert.Equal("finish:entered:runner", journal[0]);
        Assert.Equal(1, journal.Count(j => j.Contains("entered", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_volume_carried_by_a_body_meets_a_static_volume_once_and_reaches_the_body_object()
    {
        var zone = scene.Box("zone", new Vector3(0, 0, 3), new Vector3(2, 2, 2), trigger: true);
        zone.SceneObject.AddComponent(new TriggerJournal { Journal = journal, Label = "zone" });
        var car = scene.BoxBody("car", Vector3.Zero, Vector3.One, new Vector3(0, 0, 10));
        car.SceneObject.AddComponent(new TriggerJournal { Journal = journal, Label = "car" });
        // Being a child of the car's transform, the sensor travels with the body and counts as
        // part of it. That lets it meet a static volume, which two static volumes would not do.
        var sensor = scene.World.CreateObject("sensor", car.Transform);
        sensor.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        // The car ends at z = 4. Its box reaches the zone's near face at z = 2 by step 8, and the
        // smaller sensor follows a little later.
        scene.Run(20);

        // The solid box and the sensor each meet the zone once; the sensor's events also reach the
        // car's object, and the sensor never pairs with the body that carries it.
        Assert.Equal(1, journal.Count(j => j == "zone:entered:sensor"));
        Assert.Equal(1, journal.Count(j => j == "zone:entered:car"));
        Assert.Equal(2, journal.Count(j => j == "car:entered:zone"));
        Assert.DoesNotContain(journal, j => j.StartsWith("car:entered:s", StringComparison.Ordinal));
    }
}
