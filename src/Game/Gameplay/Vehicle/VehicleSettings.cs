namespace Parkline.Game.Gameplay.Vehicle;

/// <summary>Process-wide settings of the vehicle package.</summary>
public sealed class VehicleSettings
{
    private static VehicleSettings? instance;

    // Forgotten by every new world (see ProcessWide).
    static VehicleSettings() => ProcessWide.Register(nameof(VehicleSettings), Reset);

    public static VehicleSettings Instance => instance ??= new VehicleSettings();

    /// <summary>The on-screen control mode the HUD shows (touch-screen buttons 0, steering wheel 2).</summary>
    public MobileController mobileController = MobileController.TouchScreen;

    /// <summary>Forgets the process-wide instance (a new world in tests).</summary>
    public static void Reset() => instance = null;
}
