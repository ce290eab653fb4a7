using Parkline.Platform.Animation;

namespace Parkline.Game.Gameplay;

/// <summary>
/// A barrier gate: the player driving into its volume swings the barrier open, and it closes
/// 5 s of game time after the last entry, so driving through again and again keeps it open.
/// </summary>
public sealed class ParkingGateControl : Component
{
    /// <summary>The animator parameter the barrier follows: 1 open, 2 closed.</summary>
    public const string GateParameter = "GateControl";

    public const int Open = 1;

    public const int Closed = 2;

    /// <summary>Seconds the gate stays open after the last entry.</summary>
    public const float CloseDelay = 5f;

    public Animator? animator;

    // One delegate for every pass through the gate, made with the level.
    private Action? closeGate;

    protected override void OnFirstFrame()
    {
        animator = GetComponent<Animator>();
        closeGate = CloseGate;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.BodyObject.CompareTag("Player"))
            OpenGate();
    }

    public void OpenGate()
    {
        CancelInvoke(nameof(CloseGate));
        (animator ??= GetComponent<Animator>())?.SetInteger(GateParameter, Open);
        Invoke(nameof(CloseGate), closeGate ??= CloseGate, CloseDelay);
    }

    public void CloseGate() => (animator ??= GetComponent<Animator>())?.SetInteger(GateParameter, Closed);
}
