namespace Parkline.Game.Gameplay;

/// <summary>
/// A parking bay: the player completes the current objective by keeping the car inside until the
/// HUD's ring has filled (3 s). Leaving early empties the ring; each bay completes once.
/// </summary>
public sealed class ParkingControl : Component
{
    /// <summary>Seconds the car must stay in the bay.</summary>
    public const float FillSeconds = 3f;

    public bool parked;

    public IParkingRing? parkingImage;

    public Collider? parkingCollider;

    protected override void OnFirstFrame() => Bind();

    protected override void OnTriggerEntered(Collider other)
    {
        if (!IsPlayer(other) || Bind() is not { } ring)
            return;
        Log.Info("Player Entered");
        ring.Fill = 0f;
        ring.Shown = true;
    }

    protected override void OnTriggerStayed(Collider other)
    {
        if (!IsPlayer(other) || Bind() is not { } ring)
            return;
        if (ring.Fill < 1f)
            ring.Fill = MathF.Min(1f, ring.Fill + (Clock.DeltaTime / FillSeconds));
        if (ring.Fill < 1f)
            return;
        ring.Shown = false;
        if (parked)
            return;
        parked = true;
        if (parkingCollider is not null)
            parkingCollider.Enabled = false;
        GameManager.Instance.TaskComplete();
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (!IsPlayer(other) || Bind() is not { } ring)
            return;
        Log.Info("Player Exited");
        ring.Fill = 0f;
        ring.Shown = false;
    }

    private static bool IsPlayer(Collider other) => other.BodyObject.CompareTag("Player") || other.BodyObject.CompareTag("PlayerShip");

    private IParkingRing? Bind()
    {
        parkingImage ??= PK_GameController.instance?.Screens.ParkingRing;
        parkingCollider ??= GetComponent<Collider>();
        return parkingImage;
    }
}
