using Parkline.Platform.Shapes;

namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>
/// The rear lamps: the brake lights glow only while the brake (or the handbrake) is held and the
/// car is not reversing, the reverse lights while the car rolls backwards. Unlit lamps are dark glass.
/// </summary>
public sealed class CarLamps : Component
{
    private static readonly Vector4 BrakeOn = new(1f, 0.1f, 0.08f, 1f);
    private static readonly Vector4 BrakeOff = new(0.35f, 0.04f, 0.04f, 1f);
    private static readonly Vector4 ReverseOn = new(1f, 0.98f, 0.9f, 1f);
    private static readonly Vector4 ReverseOff = new(0.55f, 0.55f, 0.58f, 1f);

    private readonly List<Shape> brake = [];
    private readonly List<Shape> reverse = [];
    private CarController? car;

    public bool BrakeLit { get; private set; }

    public bool ReverseLit { get; private set; }

    protected override void OnCreated()
    {
        car = GetComponent<CarController>();
        // The lamps sit in the car's looks, which may hang under a model object of their own.
        foreach (var shape in GetComponentsInChildren<Shape>(includeInactive: true))
            (shape.SceneObject.Name switch { "TailLight" => brake, "ReverseLight" => reverse, _ => null })?.Add(shape);

        Show(false, false);
    }

    protected override void OnLateFrame()
    {
        if (car is null)
            return;
        var i = car.Inputs;
        var reversing = car.Speed < -0.3f;
        var braking = !reversing && (((i?.brakeInput ?? 0f) > 0.05f) || ((i?.handbrakeInput ?? 0f) > 0.5f) || ((i?.throttleInput ?? 0f) > 0.05f && car.Speed < -0.05f));
        if (braking != BrakeLit || reversing != ReverseLit)
            Show(braking, reversing);
    }

    private void Show(bool braking, bool reversing)
    {
        BrakeLit = braking;
        ReverseLit = reversing;
        foreach (var s in brake)
            Light(s, braking ? BrakeOn : BrakeOff, braking);
        foreach (var s in reverse)
            Light(s, reversing ? ReverseOn : ReverseOff, reversing);
    }

    private static void Light(Shape shape, Vector4 colour, bool lit)
    {
        shape.Color = colour;
        shape.Emissive = lit;
    }
}
