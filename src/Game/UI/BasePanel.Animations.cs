namespace Parkline.Game.UI;

public abstract partial class BasePanel
{
    private readonly List<Tween> showTweens = [];
    private readonly List<Tween> hideTweens = [];
    private Sequence? fadeOut;

    /// <summary>True from the start of a fade-out until it completes or a re-show cancels it.</summary>
    public bool IsHiding => fadeOut is { IsActive: true };

    /// <summary>Activates the panel, fades both groups in and pops the form, all on unscaled time.</summary>
    public void PanelFadeIn()
    {
        Kill(showTweens);
        SceneObject.SetActive(true);
        LetTapsThrough(false);
        SetAlpha(canvasGroup, 0f);
        SetAlpha(panelCanvasGroup, 0f);
        var tweens = World.Tweens;
        FadeTo(canvasGroup, 1f, 0.3f, unscaled: true, showTweens);
        FadeTo(panelCanvasGroup, 1f, 0.3f, unscaled: true, showTweens);
        if (!formTransForm.IsAlive())
            return;
        var form = formTransForm!.Transform;
        form.LocalPosition = Vector3.Zero;
        var pop = tweens.Sequence()
            .Append(tweens.Scale(form, 1.5f, 0.1f))
            .Append(tweens.Scale(form, 0.8f, 0.12f))
            .Append(tweens.Scale(form, 1.0f, 0.1f))
            .SetUnscaled()
            .SetTarget(this);
        showTweens.Add(pop);
    }

    /// <summary>
    /// Slides the form down and shrinks it on unscaled time while both groups fade out on the
    /// game's scaled time; then deactivates the panel and runs <see cref="hideCellBack"/>.
    /// </summary>
    public void PanelFadeOut()
    {
        Kill(hideTweens);
        // A panel on its way out never catches a tap, even while its fade waits for time to run.
        LetTapsThrough(true);
        SetAlpha(canvasGroup, 1f);
        var tweens = World.Tweens;
        if (formTransForm.IsAlive())
        {
            var form = formTransForm!.Transform;
            form.LocalPosition = Vector3.Zero;
            hideTweens.Add(tweens.LocalMoveY(form, -1100f, 0.5f).SetEase(Ease.OutQuint).SetUnscaled().SetTarget(this));
            form.LocalScale = Vector3.One;
            hideTweens.Add(tweens.Scale(form, Vector3.Zero, 0.3f).SetUnscaled().SetTarget(this));
        }

        var sequence = tweens.Sequence();
        if (canvasGroup is not null)
            sequence.Append(tweens.Fade(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, 0f, 0.5f));
        if (panelCanvasGroup is not null)
            sequence.Join(tweens.Fade(() => panelCanvasGroup.Alpha, a => panelCanvasGroup.Alpha = a, 0f, 0.5f));
        else
            sequence.AppendInterval(0.5f);
        fadeOut = sequence.SetTarget(this).OnComplete(FadeOutDone);
        hideTweens.Add(fadeOut);
    }

    /// <summary>Pops the listed buttons in on scaled time; each gets its pulse once it has landed.</summary>
    protected void ButtonsAnime()
    {
        if (buttons.Count == 0 || !OpenButtnAnime)
            return;
        foreach (var button in buttons)
        {
            if (button.IsAlive())
                button.Transform.LocalScale = Vector3.Zero;
        }

        foreach (var button in buttons)
        {
            if (!button.IsAlive())
                continue;
            var target = button;
            World.Tweens.Scale(target.Transform, 1f, fadeTime).SetEase(Ease.OutBounce).OnComplete(() =>
            {
                if (target.IsAlive() && target.GetComponent<ButtonAnime>() is null)
                    target.AddComponent<ButtonAnime>();
            });
        }
    }

    /// <summary>
    /// Stops a running fade-out so that a re-show keeps the panel: its completion (deactivation and
    /// the manager's destruction) never runs, and the form and groups are back in place.
    /// </summary>
    internal void CancelHide()
    {
        if (!IsHiding)
            return;
        Kill(hideTweens);
        fadeOut = null;
        hideCellBack = null;
        LetTapsThrough(false);
        SetAlpha(canvasGroup, 1f);
        SetAlpha(panelCanvasGroup, 1f);
        if (formTransForm.IsAlive())
        {
            formTransForm!.Transform.LocalPosition = Vector3.Zero;
            formTransForm.Transform.LocalScale = Vector3.One;
        }
    }

    private void FadeOutDone()
    {
        fadeOut = null;
        if (!this.IsAlive())
            return;
        SceneObject.SetActive(false);
        var callback = hideCellBack;
        hideCellBack = null;
        callback?.Invoke();
    }

    private void FadeTo(GroupOpacity? group, float alpha, float seconds, bool unscaled, List<Tween> into)
    {
        if (group is null)
            return;
        into.Add(World.Tweens.Fade(() => group.Alpha, a => group.Alpha = a, alpha, seconds).SetUnscaled(unscaled).SetTarget(this));
    }

    private void LetTapsThrough(bool through)
    {
        if (panelCanvasGroup is not null)
            panelCanvasGroup.BlocksRaycasts = !through;
    }

    private static void SetAlpha(GroupOpacity? group, float alpha)
    {
        if (group is not null)
            group.Alpha = alpha;
    }

    private void KillTweens()
    {
        Kill(showTweens);
        Kill(hideTweens);
        fadeOut = null;
    }

    private static void Kill(List<Tween> tweens)
    {
        foreach (var t in tweens)
            t.Kill();
        tweens.Clear();
    }
}
