using Parkline.Game.Audio;

namespace Parkline.Game.UI;

/// <summary>The click every button plays through the audio manager.</summary>
internal static class UiSounds
{
    public const string Button = "Sounds/Button";

    public static void Click() => BKMusic.Instance?.PlaySound(Button);

    /// <summary>Has <paramref name="button"/> run <paramref name="action"/> and then click, on each click.</summary>
    public static void Wire(Platform.UI.Button? button, Action action) => button?.Clicked.AddListener(() =>
    {
        action();
        Click();
    });
}
