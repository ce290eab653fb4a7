using Parkline.Game.Gameplay.Garage;
using Parkline.Game.Gameplay.Levels;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Profile;
using Parkline.Game.UI;
using Parkline.Platform.Cameras;
using Parkline.Platform.Shapes;

namespace Parkline.Game.Flow;

/// <summary>
/// The menu scene's garage stage: a lit round stand under its own camera, with every vehicle of
/// the catalogue on it (one shown at a time) and the menu scene's list of them. The stage stays
/// off until the garage opens.
/// </summary>
public static class GarageStage
{
    // Prices rise with the vehicle; the last four are the truck lottery's prizes.
    private static readonly (int Price, string PrizeKey)[] Offers =
    [
        (0, ""),
        (800, ""),
        (1500, ""),
        (2500, ""),
        (4000, ""),
        (6000, "ItemTrailer3"),
        (7000, "ItemTruck3"),
        (8000, "ItemTrailer4"),
        (9000, "ItemTrailer5"),
    ];

    public static void Build(World world, MenuScene menu)
    {
        var stage = world.CreateObject("GarageStage", menu.Transform);
        var camera = world.CreateObject("GarageCamera", stage.Transform);
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 3.6f, -11.5f);
        camera.Transform.EulerAngles = new Vector3(12f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 40f, ClearColor = new Vector4(0.12f, 0.16f, 0.28f, 1f) });
        Solid(stage, "Floor", ShapeKind.Box, new Vector3(40f, 0.1f, 40f), new Vector3(0f, -0.35f, 8f), new Vector4(0.2f, 0.23f, 0.33f, 1f));
        Solid(stage, "Wall", ShapeKind.Box, new Vector3(40f, 14f, 0.2f), new Vector3(0f, 6f, 9f), new Vector4(0.16f, 0.2f, 0.34f, 1f));
        Solid(stage, "Stand", ShapeKind.Cylinder, new Vector3(6.4f, 0.3f, 6.4f), new Vector3(0f, -0.15f, 0f), new Vector4(0.82f, 0.84f, 0.9f, 1f));
        Solid(stage, "StandRim", ShapeKind.Cylinder, new Vector3(6.7f, 0.12f, 6.7f), new Vector3(0f, -0.25f, 0f), new Vector4(0.3f, 0.8f, 1f, 0.95f), emissive: true);
        foreach (var x in new[] { -7f, 7f })
            Solid(stage, "Lamp", ShapeKind.Box, new Vector3(0.3f, 9f, 0.3f), new Vector3(x, 4f, 8.5f), new Vector4(1f, 0.96f, 0.85f, 0.99f), emissive: true);
        for (var id = 0; id < CarCatalog.Count && id < Offers.Length; id++)
            menu.bikeItems.Add(Vehicle(world, stage, id));
        menu.garageStage = stage;
        stage.SetActive(false);
    }

    private static BikeItem Vehicle(World world, SceneObject stage, int id)
    {
        var obj = world.CreateObject("Bike" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.Transform);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.6f);
        Looks.Car(obj, CarCatalog.Get(id));
        obj.AddComponent<Turntable>();
        var (price, prize) = Offers[id];
        var item = obj.AddComponent(new BikeItem { id = id, price = price, prizeKey = prize });
        obj.SetActive(id == 0);
        return item;
    }

    /// <summary>A solid named <paramref name="name"/> placed under <paramref name="parent"/>.</summary>
    internal static void Solid(SceneObject parent, string name, ShapeKind kind, Vector3 size, Vector3 position, Vector4 colour, bool emissive = false)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = position;
        obj.AddComponent(new Shape { Kind = kind, Size = size, Color = colour, Emissive = emissive });
    }
}
