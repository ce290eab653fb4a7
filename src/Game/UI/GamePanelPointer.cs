namespace Parkline.Game.UI;

/// <summary>
/// The arrow on the HUD's objective line: turns to point from the car's nose towards the active
/// objective and writes how far away it is, so the next ring or bay is found even round a corner.
/// </summary>
public sealed class GamePanelPointer : Component
{
    // Metres beyond the first distance whose texts are made with it (a car may back away a little).
    private const int Slack = 50;

    /// <summary>The arrow, drawn pointing right at no turn.</summary>
    public Image? arrow;

    public Text? distanceText;

    // "N m" up to 5 km (a level's map is smaller): the texts from the car to a new objective are
    // made when it becomes the target, so driving towards it allocates nothing.
    private static readonly NumberTexts Distances = new(m => m.ToString(CultureInfo.InvariantCulture) + " m", 0, 5000);

    private int shownMetres = -1;
    private SceneObject? preparedFor;

    protected override void OnLateFrame()
    {
        if (Target() is not { } target || Car() is not { } car)
            return;
        var to = target.Transform.Position - car.Transform.Position;
        var forward = car.Transform.Forward;
        var ahead = (forward.X * to.X) + (forward.Z * to.Z);
        var right = (forward.Z * to.X) - (forward.X * to.Z);
        var turnRight = MathF.Atan2(right, ahead);
        if (arrow is not null)
            arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (MathF.PI / 2f) - turnRight);
        var metres = (int)MathF.Round(new Vector2(to.X, to.Z).Length());
        if (target != preparedFor)
        {
            preparedFor = target;
            Distances.Prepare(0, metres + Slack);
        }

        if (distanceText is null || metres == shownMetres)
            return;
        shownMetres = metres;
        distanceText.Content = Distances[metres];
    }

    private static SceneObject? Target()
    {
        var controller = Gameplay.PK_GameController.instance;
        var objectives = controller?.CurrentLevelData?.Objectives;
        var index = (controller?.FinishCount ?? 0) - 1;
        return objectives is not null && index >= 0 && index < objectives.Length && objectives[index].FinishPoint is { } point && point.IsAlive() ? point : null;
    }

    private static SceneObject? Car()
    {
        var car = Gameplay.PK_GameController.instance?.carController;
        return car.IsAlive() ? car : null;
    }
}
