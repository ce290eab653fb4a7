using Parkline.Game.Audio;

namespace Parkline.Game.UI;

public sealed partial class GaragePanel
{
    private const string CarStartSound = "Sounds/CarStart";

    // The menu panels the garage hid to uncover its stage, brought back by the back button.
    private readonly List<string> covered = [];

    // The main menu and the level select draw over the whole screen, so they leave while the
    // stage shows; the level select is remembered so that back returns to it.
    private void CoverMenu()
    {
        menuScene?.ShowGarageStage(true);
        if (UIManager.Instance.IsLive<LevelPanel>() && !covered.Contains(nameof(LevelPanel)))
        {
            covered.Add(nameof(LevelPanel));
            UIManager.Instance.HidePanel<LevelPanel>();
        }

        UIManager.Instance.HidePanel<MainPanel>();
    }

    // Back goes to the main menu, and on to the level select when the garage was opened from it.
    private void Back()
    {
        Close();
        UIManager.Instance.ShowPanel<MainPanel>();
        foreach (var name in covered)
            UIManager.Instance.ShowPanel(name);
        covered.Clear();
    }

    private static void WireWithEngine(Button? button, Action action) => button?.Clicked.AddListener(() =>
    {
        action();
        BKMusic.Instance?.PlaySound(CarStartSound);
    });
}
