namespace Parkline.Game.Gameplay;

/// <summary>The HUD's radial parking indicator that a parking bay fills.</summary>
public interface IParkingRing
{
    /// <summary>Fill amount, 0 to 1.</summary>
    float Fill { get; set; }

    /// <summary>Whether the ring is shown.</summary>
    bool Shown { get; set; }
}
