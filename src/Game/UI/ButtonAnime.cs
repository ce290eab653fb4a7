namespace Parkline.Game.UI;

/// <summary>
/// The idle pulse of a button and its press effect. Hovering or pressing any pulsing button holds
/// the pulse of every pulsing button (all carry the id "btnAnime") until the pointer leaves or lifts.
/// </summary>
public sealed class ButtonAnime : Component, IPointerEnterListener, IPointerExitListener, IPointerDownListener, IPointerUpListener
{
    /// <summary>Id of every pulse, paused and resumed together.</summary>
    public const string TweenId = "btnAnime";

    /// <summary>Largest pulse scale over <see cref="BaseScale"/>.</summary>
    public float Rate = 1.15f;

    /// <summary>Seconds of one pulse leg and of the press tween.</summary>
    public float btnTime = 0.25f;

    /// <summary>The button's local scale when the component started.</summary>
    public Vector3 BaseScale;

    /// <summary>The pulse of this button.</summary>
    public Sequence? sequence;

    /// <summary>(Re)starts the pulse: from (1, 1, 1) to <see cref="BaseScale"/> × <see cref="Rate"/> and back, without end, on unscaled time.</summary>
    public void AdAnime()
    {
        sequence?.Kill();
        Transform.LocalScale = Vector3.One;
        var tweens = World.Tweens;
        sequence = tweens.Sequence()
            .Append(tweens.Scale(Transform, BaseScale * Rate, btnTime).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo)
            .SetUnscaled()
            .SetId(TweenId)
            .SetTarget(SceneObject);
    }

    public void OnPointerEnter(PointerEvent e) => World.Tweens.Pause(TweenId);

    public void OnPointerExit(PointerEvent e) => World.Tweens.Resume(TweenId);

    public void OnPointerDown(PointerEvent e)
    {
        World.Tweens.Pause(TweenId);
        World.Tweens.Scale(Transform, BaseScale, btnTime).SetEase(Ease.OutBounce).SetUnscaled();
    }

    public void OnPointerUp(PointerEvent e) => World.Tweens.Resume(TweenId);

    protected override void OnFirstFrame()
    {
        BaseScale = Transform.LocalScale;
        AdAnime();
    }

    protected override void OnDestroyed() => sequence?.Kill();
}
