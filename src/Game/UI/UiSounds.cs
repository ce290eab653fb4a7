using Parkline.Game.Audio;

namespace Parkline.Game.UI;

/// <summary>The click every button plays through the audio manager.</summary>
internal static class UiSounds
{
    public const string Button = "Sounds/Button";

    public static void Click() => BKMusic.Instance?.PlaySound(Button);
}
