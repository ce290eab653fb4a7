/*
 * Builds cars from simple solids under one scene object. ParkedCar and Car both go through
 * CarShape, which works out the body height once and passes it on to Cargo and Decal, so the load
 * and the paint sit on the body whatever the model's size. Positions are local to the car, with +Z
 * as the front and the underside of the body at 0.3. The wheel transforms are handed back for
 * turning; the other parts stay as fixed children. Exhaust is separate and hangs flame emitters on
 * a group object given by the caller.
 */
using Parkline.Game.Gameplay.Vehicle;

namespace Parkline.Game.Gameplay.Levels;

internal static partial class Looks
{
    private static readonly Vector4 Trim = Rgb(0.15f, 0.15f, 0.16f);

    /// <summary>
    /// Decal 0 matches no case in Decal, so none is drawn, and switching the lights off also leaves
    /// out the shadow.
    /// </summary>
    public static void ParkedCar(SceneObject obj, CarModel model, Vector4 colour) => CarShape(obj, model, colour, 0, lights: false);

    /// <summary>The player's car in its paint with its decal drawn over it; returns its wheels so they can turn.</summary>
    public static (Transform[] Wheels, Transform[] FrontWheels) Car(SceneObject obj, CarModel model, Vector4? paint = null, int decal = 0) =>
        CarShape(obj, model, paint ?? model.Colour, decal, lights: true);

    /// <summary>
    /// The two emitters sit 0.9 apart around the group's origin, so the caller places the flames by
    /// placing the group. They start with emission off and a rate of zero, so nothing shows until
    /// they are driven from elsewhere.
    /// </summary>
    public static void Exhaust(World world, SceneObject group, CarModel model)
    {
        _ = model;
        foreach (var side in new[] { -0.45f, 0.45f })
        {
            var pipe = world.CreateObject("Flame", group.Transform);
            pipe.Transform.LocalPosition = new Vector3(side, 0f, 0f);
            Emitter(pipe);
        }
    }

    private static (Transform[] Wheels, Transform[] FrontWheels) CarShape(SceneObject obj, CarModel model, Vector4 colour, int decal, bool lights)
    {
        var w = model.Width;
        var l = model.Length;
        // A larger cabin share lowers the body: a height of 1.5 with a share of 0.4 gives 1.5 *
        // 0.76 = 1.14.
        var bodyH = model.Height * (1f - (model.CabinShare * 0.6f));
        Part(obj, "Body", LookKind.Box, new Vector3(w * 0.9f, bodyH, l), new Vector3(0f, 0.3f, 0f), colour);
        Part(obj, "Bumper", LookKind.Box, new Vector3(w * 0.92f, 0.18f, l + 0.12f), new Vector3(0f, 0.28f, 0f), Trim);
        // The terms cancel so that the roof starts at model.Height + 0.25 whatever the body
        // height. With height 1.5 and body 1.14 the cabin is 0.31 high and the roof starts at 0.3
        // + 1.14 + 0.31 = 1.75. The cabin needs Height * CabinShare * 0.6 above 0.05 to have any
        // height.
        var cabinH = model.Height - bodyH - 0.3f + 0.25f;
        var cabinZ = l * model.CabinOffset;
        Part(obj, "Cabin", LookKind.Box, new Vector3(w * 0.86f, cabinH, l * model.CabinLength), new Vector3(0f, 0.3f + bodyH, cabinZ), Glass);
        Part(obj, "Roof", LookKind.Box, new Vector3(w * 0.88f, 0.08f, l * model.CabinLength * 0.92f), new Vector3(0f, 0.3f + bodyH + cabinH, cabinZ), colour);
        if (model.Cargo != CargoKind.None)
            Cargo(obj, model, 0.3f + bodyH);
        Decal(obj, model, bodyH, decal);
        var wheels = new List<Transform>();
        var front = new List<Transform>();
        foreach (var (x, z, name) in new[] { (-1f, 1f, "WheelFL"), (1f, 1f, "WheelFR"), (-1f, -1f, "WheelRL"), (1f, -1f, "WheelRR") })
        {
            // A wheel part is centred on its origin, unlike the other kinds, so 0.36 (half of
            // 0.72) rests the tyre at height 0. Taking 0.14, half the tyre's thickness, from the
            // half width puts its outer face level with the model's width.
            var hub = Part(obj, name, LookKind.Wheel, new Vector3(0.28f, 0.72f, 0.72f), new Vector3(x * ((w / 2f) - 0.14f), 0.36f, z * ((l / 2f) - 0.85f)), Tyre);
            (z > 0 ? front : wheels).Add(hub.Transform);
        }

        if (lights)
        {
            foreach (var x in new[] { -0.6f, 0.6f })
            {
                // The lamps are centred on the end faces of the body, so half their depth, 0.03,
                // stands out and stays visible.
                Part(obj, "HeadLight", LookKind.Box, new Vector3(0.4f, 0.16f, 0.06f), new Vector3(x * w * 0.55f, 0.3f + (bodyH * 0.6f), l / 2f), Lamp, glows: true);
                Part(obj, "TailLight", LookKind.Box, new Vector3(0.4f, 0.16f, 0.06f), new Vector3(x * w * 0.55f, 0.3f + (bodyH * 0.6f), -l / 2f), BrakeLamp, glows: true);
                Part(obj, "ReverseLight", LookKind.Box, new Vector3(0.16f, 0.12f, 0.06f), new Vector3(x * w * 0.28f, 0.3f + (bodyH * 0.6f), -l / 2f), Lamp, glows: true);
            }

            Shadow(obj, w, l);
        }

        // The first array holds all four wheels, rear pair first; the second repeats the front
        // pair, so a front wheel can be both rolled and steered.
        return ([.. wheels, .. front], [.. front]);
    }

    /// <summary>A soft shadow on the ground: three stacked ellipses, darker towards the middle.</summary>
    private static void Shadow(SceneObject car, float width, float length)
    {
        for (var i = 0; i < 3; i++)
        {
            // Widths grow by 1.25, 1.13 and 1.01, the smallest on top. The 0.002 height steps keep
            // the top faces from lying in one plane, where they would flicker.
            var grow = 1.25f - (i * 0.12f);
            Part(car, "Shadow", LookKind.Cylinder, new Vector3(width * grow, 0.005f, length * (grow - 0.08f)), new Vector3(0f, 0.07f + (i * 0.002f), 0f), new Vector4(0f, 0f, 0f, 0.2f));
        }
    }

    // The load of a truck or trailer sits on the rear of the body, behind the cabin.
    private static void Cargo(SceneObject obj, CarModel model, float deck)
    {
        var w = model.Width * 0.9f;
        var length = model.Length * (0.5f - model.CabinOffset - (model.CabinLength / 2f)) - 0.1f;
        // Puts the rear end of the load 0.05 in front of the rear end of the body.
        var z = (-model.Length / 2f) + (length / 2f) + 0.05f;
        var load = model.CargoColour;
        switch (model.Cargo)
        {
            case CargoKind.Box:
                Part(obj, "Cargo", LookKind.Box, new Vector3(w, 1.2f, length), new Vector3(0f, deck, z), load);
                Part(obj, "CargoStripe", LookKind.Box, new Vector3(w + 0.04f, 0.16f, length * 0.9f), new Vector3(0f, deck + 0.5f, z), White);
                break;
            case CargoKind.Cars:
                // The pieces stack by base height: rails fill deck to 0.5, the ramp ends at 0.58,
                // and the carried car, 0.42 high, ends at 1, where its cabin starts.
                Part(obj, "Ramp", LookKind.Box, new Vector3(w, 0.08f, length), new Vector3(0f, deck + 0.5f, z), Trim);
                Part(obj, "LoadCar", LookKind.Box, new Vector3(w * 0.7f, 0.42f, length * 0.86f), new Vector3(0f, deck + 0.58f, z), load);
                Part(obj, "LoadCabin", LookKind.Box, new Vector3(w * 0.62f, 0.3f, length * 0.42f), new Vector3(0f, deck + 1f, z), Glass);
                foreach (var x in new[] { -1f, 1f })
                    Part(obj, "Rail", LookKind.Box, new Vector3(0.08f, 0.5f, length), new Vector3(x * w / 2f, deck, z), Trim);
                break;
            case CargoKind.Containers:
                // Two containers of 0.48 of the length, centred a quarter either way, leave a gap
                // of 0.04 of the length; the third rests on both at their height of 0.7.
                Part(obj, "Container", LookKind.Box, new Vector3(w, 0.7f, length * 0.48f), new Vector3(0f, deck, z + (length * 0.25f)), load);
                Part(obj, "Container", LookKind.Box, new Vector3(w, 0.7f, length * 0.48f), new Vector3(0f, deck, z - (length * 0.25f)), Rgb(0.2f, 0.5f, 0.8f));
                Part(obj, "Container", LookKind.Box, new Vector3(w, 0.6f, length * 0.48f), new Vector3(0f, deck + 0.7f, z), Rgb(0.9f, 0.75f, 0.2f));
                break;
            case CargoKind.FoodStall:
                Part(obj, "Stall", LookKind.Box, new Vector3(w, 1.1f, length), new Vector3(0f, deck, z), load);
                Part(obj, "Counter", LookKind.Box, new Vector3(w + 0.06f, 0.4f, length * 0.7f), new Vector3(0f, deck + 0.45f, z), Glass);
                // Four strips of a quarter length have centres from -0.375 to +0.375 of the
                // length, so together they cover the stall exactly.
                for (var i = 0; i < 4; i++)
                    Part(obj, "Awning", LookKind.Box, new Vector3(w + 0.3f, 0.06f, length / 4f), new Vector3(0f, deck + 1.12f, z - (length * 0.375f) + (i * length / 4f)), i % 2 == 0 ? KerbRed : White);
                break;
        }
    }

    // A decal is thin paint laid just over the body: stripes over the top, a band or checks
    // along the sides, or a round number patch on each door.
    private static void Decal(SceneObject obj, CarModel model, float bodyH, int decal)
    {
        var w = model.Width * 0.9f;
        var l = model.Length;
        // Half the body's width plus half the 0.03 paint thickness, so the inner face of a side
        // decal touches the body.
        var side = (w / 2f) + 0.015f;
        var paint = CarDecals.Colour(decal);
        switch (decal)
        {
            case 1:
                foreach (var x in new[] { -0.22f, 0.22f })
                    Part(obj, "Decal", LookKind.Box, new Vector3(0.22f, 0.02f, l * 0.98f), new Vector3(x, 0.3f + bodyH, 0f), paint);
                break;
            case 2:
                foreach (var x in new[] { -side, side })
                    Part(obj, "Decal", LookKind.Box, new Vector3(0.03f, bodyH * 0.3f, l * 0.9f), new Vector3(x, 0.3f + (bodyH * 0.35f), 0f), paint);
                break;
            case 3:
                // Each check is 0.22 of the body height, and the upper row starts at 0.42, just
                // where the lower one (0.2 + 0.22) ends, so the checks meet at their corners.
                for (var i = 0; i < 8; i++)
                {
                    foreach (var x in new[] { -side, side })
                        Part(obj, "Decal", LookKind.Box, new Vector3(0.03f, bodyH * 0.22f, l / 10f), new Vector3(x, 0.3f + (bodyH * (i % 2 == 0 ? 0.2f : 0.42f)), (-l * 0.35f) + (i * l / 10f)), paint);
                }

                break;
            case 4:
                foreach (var x in new[] { -side, side })
                {
                    var patch = Part(obj, "Decal", LookKind.Cylinder, new Vector3(bodyH * 0.6f, 0.04f, bodyH * 0.6f), new Vector3(x, 0.3f + (bodyH * 0.5f), 0f), paint);
                    // The quarter turn lays the cylinder's axis across the car, so its round face
                    // shows on the door.
                    patch.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
                }

                break;
        }
    }
}
