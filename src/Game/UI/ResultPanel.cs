using Parkline.Game.Bridge;

namespace Parkline.Game.UI;

/// <summary>
/// The end-of-level screens' common part: next, restart and home buttons, and the in-game advert
/// once the screen closes.
/// </summary>
public abstract class ResultPanel : BasePanel
{
    public override void HidePanel(Action? callback)
    {
        base.HidePanel(callback);
        AdShow.AdInGame();
    }

    /// <summary>Moves on from the finished level; each screen has its own price for it.</summary>
    public abstract void Next();

    public void Restart() => PausePanel.RestartLevel(this);

    public void GoHome() => PausePanel.GoHomeScene(this);

    /// <summary>Where there is no next step (the bonus level), hides it and centres the other buttons in its place.</summary>
    protected static void WithoutNext(Button? next, params Button?[] others)
    {
        if (next is null || !next.SceneObject.ActiveSelf)
            return;
        next.SceneObject.SetActive(false);
        var rects = others.Select(b => b?.SceneObject.GetComponent<LayoutRect>()).OfType<LayoutRect>().ToList();
        if (rects.Count == 0)
            return;
        var shift = -rects.Average(r => r.AnchoredPosition.X);
        foreach (var r in rects)
            r.AnchoredPosition += new System.Numerics.Vector2(shift, 0f);
    }

    /// <summary>Wires the three buttons to <see cref="Next"/>, <see cref="Restart"/> and <see cref="GoHome"/>, each followed by the click.</summary>
    protected void WireButtons(Button? next, Button? restart, Button? home)
    {
        PausePanel.Wire(next, Next);
        PausePanel.Wire(restart, Restart);
        PausePanel.Wire(home, GoHome);
    }
}
