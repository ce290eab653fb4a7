/*
 * Runs NitroBoost on a simulated car and checks its effect on top speed, charge, sound and exhaust
 * particles. MakeCar builds the world and hands back the VehicleInputs object that the
 * CarController also holds, so a test steers by setting its fields and advancing the world.
 * Results are then read from the car and the NitroBoost component.
 */
using System.Numerics;
using Parkline.Game.Gameplay;
using Parkline.Game.Gameplay.Vehicle;
using Parkline.Game.Input;
using Parkline.Platform.Audio;
using Parkline.Platform.Particles;
using Parkline.Platform.Physics;
using Parkline.Platform.Runtime;

namespace Parkline.Game.Tests.Gameplay;

public class NitroTests
{
    private static (World World, CarController Car, NitroBoost Nitro, VehicleInputs Inputs) MakeCar()
    {
        var world = TestWorld.Fresh();
        var obj = world.CreateObject("PlayerCar");
        obj.AddComponent(new Body { Mass = 1200f, Drag = 0.05f });
        obj.AddComponent(new BoxCollider { Size = new Vector3(1.9f, 1.4f, 4.2f), Center = new Vector3(0f, 0.75f, 0f) });
        var inputs = new VehicleInputs();
        var car = obj.AddComponent(new CarController { Inputs = inputs });
        var source = obj.AddComponent(new AudioSource { Loop = true, Volume = 0f });
        var group = world.CreateObject("NitroExhaust", obj.Transform);
        // The exhaust starts switched off, so finding it active later shows that boosting turned
        // it on.
        group.SetActive(false);
        world.CreateObject("Flame", group.Transform).AddComponent(new ParticleEmitter { RatePerSecond = 20f, Lifetime = 0.3f });
        var nitro = obj.AddComponent(new NitroBoost { nitroTopSpeed = 30f, nitroAudioSource = source, nitroSound = AudioClip.Silent("Sounds/Nitro", 1f), nitroGroup = group });
        // One step runs before the test takes over, so values set up at run time, such as
        // topspeedCache, can be read at once.
        world.Step(1 / 60.0);
        return (world, car, nitro, inputs);
    }

    [Fact]
    public void Nitro_held_with_the_car_standing_still_does_nothing_but_fade_the_sound()
    {
        var (world, car, nitro, inputs) = MakeCar();
        // Starting from half a charge makes both spending and refilling visible; neither may
        // happen here.
        nitro.nitroCapacity = 0.5f;
        nitro.nitroAudioSource!.Volume = 1f;
        inputs.nitroInput = true;
        world.Advance(2);
        Assert.Equal(0f, car.Speed, 0.001f);
        Assert.Equal(0.5f, nitro.nitroCapacity);
        Assert.True(nitro.nitroAudioSource.Volume < 0.1f);
        Assert.Equal(0, nitro.nitroGroup!.Transform.GetChild(0).SceneObject.GetComponent<ParticleEmitter>()!.LiveCount);
        Assert.Equal(car.Model.TopSpeed, car.TopSpeed);
    }

    [Fact]
    public void Boosting_raises_the_top_speed_spends_the_charge_and_it_refills_when_released()
    {
        var (world, car, nitro, inputs) = MakeCar();
        inputs.throttleInput = 1f;
        world.Advance(1);
        inputs.nitroInput = true;
        world.Advance(2);
        Assert.Equal(30f, car.TopSpeed);
        Assert.Equal(0.5f, nitro.nitroCapacity, 0.03f);
        Assert.True(nitro.nitroAudioSource!.IsPlaying);
        Assert.True(nitro.nitroAudioSource.Pitch > 1.2f);
        var flame = nitro.nitroGroup!.Transform.GetChild(0).SceneObject.GetComponent<ParticleEmitter>()!;
        Assert.True(nitro.nitroGroup.ActiveSelf);
        // Particles are alive while Emitting is false, so the live count, not that flag, tells
        // whether the flame shows.
        Assert.False(flame.Emitting);
        Assert.True(flame.LiveCount > 5);

        world.Advance(3);
        Assert.Equal(0f, nitro.nitroCapacity);
        Assert.Equal(car.Model.TopSpeed, car.TopSpeed);
        // The input is still held, and an empty charge must not refill until it is released.
        world.Advance(1);
        Assert.Equal(0f, nitro.nitroCapacity);

        inputs.nitroInput = false;
        world.Advance(5);
        // From 0 to 0.5 in 5 s is a refill of about 0.1 a second.
        Assert.Equal(0.5f, nitro.nitroCapacity, 0.03f);
    }

    [Fact]
    public void Nitro_gets_the_car_past_its_normal_top_speed()
    {
        var (world, car, _, inputs) = MakeCar();
        inputs.throttleInput = 1f;
        // Twelve seconds of throttle let the car settle near its normal top speed before it is
        // sampled.
        world.Advance(12);
        var normal = car.Speed;
        inputs.nitroInput = true;
        world.Advance(3.5);
        Assert.True(car.Speed > normal + 3f, car.Speed + " vs " + normal);
    }

    [Fact]
    public void The_normal_top_speed_is_put_back_in_every_step_without_nitro()
    {
        var (world, car, nitro, _) = MakeCar();
        Assert.Equal(car.Model.TopSpeed, nitro.topspeedCache);
        // A value written from outside must be replaced by the cached one within a few frames.
        car.TopSpeed = 50f;
        world.StepFrames(3);
        Assert.Equal(nitro.topspeedCache, car.TopSpeed);
    }
}
