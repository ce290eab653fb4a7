/*
 * Assembles the player's car from the saved vehicle id and the level file, for the scene build,
 * which hands it to the game controller and the follow camera. The root object carries the body,
 * the collision box and the driving components, while the visible model hangs beneath it as a
 * child. A level whose nitro top speed is above zero also gets an exhaust and a looping sound,
 * loaded from the resources or synthesised when none is found there.
 */
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;
using Parkline.Game.Profile;

namespace Parkline.Game.Gameplay.Levels;

public static partial class LevelBuilder
{
    /// <summary>Drag of the car's body while driving.</summary>
    public const float DrivingDrag = 0.05f;

    private static SceneObject BuildCar(World world, LevelFile file, ILevelScreens screens)
    {
        // A saved id the catalogue doesn't know falls back to 0, so entry 0 must stay in the
        // catalogue.
        var id = world.Store.GetInt(BrawnManager.SaveCurrentBike, 0);
        if (!CarCatalog.Has(id))
            id = 0;
        var model = CarCatalog.Get(id);
        var car = world.CreateObject("PlayerCar");
        car.Tag = "Player";
        car.Transform.Position = new Vector3(file.Start.X, 0f, file.Start.Z);
        car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, file.Start.Heading * MathF.PI / 180f);
        car.AddComponent(new Body { Mass = 1200f, Drag = DrivingDrag });
        AddBox(car, new Vector3(model.Width, model.Height, model.Length), lift: 0.05f);
        car.AddComponent(new CarController { Model = model, Inputs = screens.Inputs });
        car.AddComponent(new KeyboardDriving { Inputs = screens.Inputs });
        car.AddComponent(new PadDriving { Inputs = screens.Inputs });
        // The looks hang under "BikeModel" + the vehicle's id, so a tester sees which car drives.
        var look = world.CreateObject("BikeModel" + id.ToString(System.Globalization.CultureInfo.InvariantCulture), car.Transform);
        var paint = CarPaints.Colour(world.Store.GetInt(ItemKeys.CurrentCarSkin, 0), model.Colour);
        var looks = Looks.Car(look, model, paint, world.Store.GetInt(ItemKeys.CurrentVideoSkin, 0));
        car.AddComponent(new CarLooks { Wheels = looks.Wheels, FrontWheels = looks.FrontWheels });
        car.AddComponent(new CarSounds());
        car.AddComponent(new CarLamps());
        car.AddComponent(new CarImpacts());
        // Rear wheels are whatever is left of all wheels once the front ones are taken out.
        car.AddComponent(new TyreMarks { RearWheels = [.. looks.Wheels.Except(looks.FrontWheels)] });
        // The start position comes first, so the keeper has one point even when the level's route
        // is empty.
        car.AddComponent(new RouteKeeper { Points = [new Vector3(file.Start.X, 0f, file.Start.Z), .. file.Route.Select(r => new Vector3(r.X, 0f, r.Z))] });
        if (file.NitroTopSpeed > 0f)
            AddNitro(world, car, model, file.NitroTopSpeed);
        return car;
    }

    private static void AddNitro(World world, SceneObject car, CarModel model, float topSpeed)
    {
        var exhaust = world.CreateObject("NitroExhaust", car.Transform);
        // Half the car's length behind its middle, at the tail: a 4 m car puts the exhaust at z =
        // -2.
        exhaust.Transform.LocalPosition = new Vector3(0f, 0.35f, -model.Length / 2f);
        Looks.Exhaust(world, exhaust, model);
        var source = car.AddComponent(new AudioSource { Loop = true, Volume = 0f });
        car.AddComponent(new NitroBoost
        {
            nitroTopSpeed = topSpeed,
            nitroGroup = exhaust,
            nitroAudioSource = source,
            nitroSound = NitroSound(world),
        });
    }

    private static AudioClip NitroSound(World world)
    {
        const string path = "Sounds/Nitro";
        if (world.Resources.Load<AudioClip>(path) is { } clip)
            return clip;
        clip = SynthNitro();
        // Registered under the path that is loaded above, so a later build can find the clip
        // instead of synthesising it again.
        world.Resources.Register(path, clip);
        return clip;
    }

    /// <summary>A rushing, rumbling loop: filtered noise over a low growl.</summary>
    private static AudioClip SynthNitro()
    {
        const int rate = 22050;
        // One second of mono sound; the 55 Hz growl fits 55 whole periods into it and so meets
        // itself where the loop restarts.
        var samples = new float[rate];
        // The fixed seed gives the same noise on each synthesis.
        var rng = new Random(7);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var noise = (float)((rng.NextDouble() * 2.0) - 1.0);
            // A low-pass filter: each sample moves 12% of the way to the new noise value, which
            // dulls the hiss into a rush.
            low += (noise - low) * 0.12f;
            var growl = MathF.Sin(2f * MathF.PI * 55f * i / rate) * 0.25f;
            // The sum can reach 0.9 + 0.25 = 1.15, so it is clamped to 1 before scaling; the peak
            // is 0.6.
            samples[i] = Math.Clamp((low * 0.9f) + growl, -1f, 1f) * 0.6f;
        }

        return new AudioClip("Sounds/Nitro", samples, 1, rate);
    }
}
