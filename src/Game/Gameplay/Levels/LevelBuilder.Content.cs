/*
 * Turns the lists of a level file into scene objects under the level's root: surfaces, solid walls
 * and kerbs, loose props, zones that lose the level, gates and objectives. Each builder places an
 * object on the floor, gives it a collider and any behaviour it needs, then has Looks dress it.
 * Trigger colliders mark fail zones and objectives, which the car can enter, while walls, kerbs
 * and props get solid boxes. The finish objects are written back into the level data that the game
 * controller receives.
 */
using Parkline.Game.Gameplay.Vehicle;

namespace Parkline.Game.Gameplay.Levels;

public static partial class LevelBuilder
{
    /// <summary>
    /// Needs data made from this same file, since objectives are matched by index. The root is
    /// already inactive when the build passes it in, so the content is assembled under an inactive
    /// parent.
    /// </summary>
    private static void BuildContent(World world, LevelFile file, Level_Data data, SceneObject root)
    {
        var t = root.Transform;
        var g = file.Ground;
        // The ground is placed 0.05 below the roads, which sit at height 0, so the two don't share
        // a plane.
        Looks.Ground(Place(world, "Ground", t, g.X, g.Z, g.Heading, -0.05f), g.Width, g.Length);
        foreach (var road in TrackGeometry.Roads(file.Track))
            Looks.Road(Place(world, "Road", t, road.X, road.Z, road.Heading), road.Width, road.Length, road.Joint ? RoadPaint.Joint : RoadPaint.Lane);
        foreach (var road in file.Roads)
            Looks.Road(Place(world, "Road", t, road.X, road.Z, road.Heading), road.Width, road.Length, RoadPaint.CarPark);
        // Walls derived from the track and walls listed in the file are built alike.
        foreach (var wall in TrackGeometry.Walls(file.Track).Concat(file.Walls))
            Solid(world, "Wall", t, wall, Looks.Wall);
        foreach (var kerb in file.Kerbs)
            Solid(world, "Kerb", t, kerb, Looks.Kerb);
        foreach (var cone in file.Cones)
            BuildCone(world, t, cone);
        foreach (var parked in file.ParkedCars)
            BuildParkedCar(world, t, parked);
        foreach (var water in file.Water)
            FailZone(world, "Water", t, water, Looks.Water, LoseReasons.Water);
        foreach (var barrier in file.Barriers)
            FailZone(world, "Barrier", t, barrier, Looks.Barrier, LoseReasons.Barrier);
        foreach (var gate in file.Gates)
            BuildGate(world, t, gate);
        // The level data holds one objective per file entry in the same order, so index i fits
        // both lists; names count from 1, as in "Finish1".
        for (var i = 0; i < file.Objectives.Count; i++)
            data.Objectives[i].FinishPoint = BuildObjective(world, t, file.Objectives[i], i + 1);
        Looks.RouteArrows(world, t, file.Route);
        Looks.Scenery(world, t, file);
    }

    /// <summary>
    /// The box and the look get the same size, so what is seen is what the car hits.
    /// </summary>
    private static void Solid(World world, string name, Transform parent, BoxEntry b, Action<SceneObject, Vector3> look)
    {
        var obj = Place(world, name, parent, b.X, b.Z, b.Heading);
        var size = new Vector3(b.Width, b.Height, b.Length);
        AddBox(obj, size);
        look(obj, size);
    }

    // A zone without a reason of its own gives the one of its kind.
    private static void FailZone(World world, string name, Transform parent, BoxEntry b, Action<SceneObject, Vector3> look, string kindReason)
    {
        var obj = Place(world, name, parent, b.X, b.Z, b.Heading);
        // The trigger is at least 1.5 m high so that a flat zone still reaches the car: water 0.1
        // m high gets a 1.5 m trigger, while its look below keeps 0.1.
        var size = new Vector3(b.Width, MathF.Max(b.Height, 1.5f), b.Length);
        AddBox(obj, size, trigger: true);
        // The level checks blank an unknown reason, so such a zone also ends up with the reason of
        // its kind.
        obj.AddComponent<PK_Fail>().reason = string.IsNullOrEmpty(b.Reason) ? kindReason : b.Reason;
        look(obj, new Vector3(b.Width, b.Height, b.Length));
    }

    /// <summary>A cone is a light body: the car knocks it over and pushes it aside.</summary>
    private static void BuildCone(World world, Transform parent, PointEntry p)
    {
        // The collider and body go on the object that Looks.Cone returns, so keep using its result
        // here.
        var obj = Looks.Cone(Place(world, "Cone", parent, p.X, p.Z, 0f));
        AddBox(obj, new Vector3(0.55f, 0.8f, 0.55f));
        obj.AddComponent(Prop(ConeMass, 2.5f));
        obj.AddComponent<Toppling>();
    }

    /// <summary>A parked car is a heavy body: a hard hit shoves it a little, a touch hardly moves it.</summary>
    private static void BuildParkedCar(World world, Transform parent, PointEntry p)
    {
        var obj = Place(world, "ParkedCar", parent, p.X, p.Z, p.Heading);
        // Parked cars take catalogue entry 0 for size and model, whichever vehicle the player
        // drives.
        var model = CarCatalog.Get(0);
        AddBox(obj, new Vector3(model.Width, model.Height, model.Length));
        obj.AddComponent(Prop(ParkedCarMass, 4f));
        Looks.ParkedCar(obj, model, Looks.ParseColour(p.Color, new Vector4(0.6f, 0.6f, 0.65f, 1f)));
    }

    /// <summary>Mass of a cone in kg.</summary>
    public const float ConeMass = 4f;

    /// <summary>Mass of a parked car in kg (the player's car is 1200).</summary>
    public const float ParkedCarMass = 2400f;

    /// <summary>A body that slides on the ground (no gravity, no lift, no spin) and stops by its drag.</summary>
    private static Body Prop(float mass, float drag) => new()
    {
        Mass = mass,
        Drag = drag,
        UseGravity = false,
        Constraints = BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationY | BodyConstraints.FreezeRotationZ,
    };

    /// <summary>
    /// Returns the object that becomes the objective's finish point. A parking bay uses the entry's
    /// width and length, a finish only its radius; each type other than "park" is built as a
    /// finish.
    /// </summary>
    private static SceneObject BuildObjective(World world, Transform parent, ObjectiveEntry o, int number)
    {
        var obj = Place(world, (o.Type == "park" ? "ParkingBay" : "Finish") + number, parent, o.X, o.Z, o.Heading);
        if (o.Type == "park")
        {
            // AddBox lifts the centre by half the height, so this 2 m trigger stands on the floor.
            AddBox(obj, new Vector3(o.Width, 2f, o.Length), trigger: true);
            obj.AddComponent<ParkingControl>();
            Looks.ParkingBay(obj, o.Width, o.Length);
        }
        else
        {
            var sphere = obj.AddComponent(new SphereCollider { Radius = o.Radius, Center = new Vector3(0f, 0.5f, 0f) });
            sphere.IsTrigger = true;
            obj.AddComponent<PK_Finish>();
            Looks.FinishRing(obj, o.Radius);
        }

        return obj;
    }
}
