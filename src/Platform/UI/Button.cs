namespace Parkline.Platform.UI;

/// <summary>
/// A pressable element. Its <see cref="Clicked"/> listeners run when a press that began on it is
/// released over it (so a covered button, whose presses land on the cover, is never clicked). Its
/// target graphic is tinted while pressed and while not interactable.
/// </summary>
public sealed class Button : Scenes.Component, IPointerDownListener, IPointerUpListener, IPointerEnterListener, IPointerExitListener, IPointerClickListener
{
    private UiGraphic? targetGraphic;
    private int presses;
    private int hovers;

    /// <summary>When false the button ignores presses and shows <see cref="DisabledTint"/>.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Runs on every click.</summary>
    public UiEvent Clicked { get; } = new();

    /// <summary>Multiplies the target graphic's colour while a finger holds the button over it.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>Multiplies the target graphic's colour while the button is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic tinted by the button's state; the graphic on the same object unless set.</summary>
    public UiGraphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && targetGraphic.TintSource == this)
                targetGraphic.TintSource = null;
            targetGraphic = value;
            if (value is not null)
                value.TintSource = this;
        }
    }

    /// <summary>True while at least one finger that pressed the button is held.</summary>
    public bool IsPressed => presses > 0;

    /// <summary>Interactable itself, active, and inside no group that forbids interaction.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && GroupOpacity.AllowsInteraction(SceneObject);

    /// <summary>Clicks the button from code, as a released press would (nothing when not interactable).</summary>
    public void Click()
    {
        if (IsInteractable())
            Clicked.Invoke(World, "click of " + Name);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (IsInteractable())
            presses++;
    }

    public void OnPointerUp(PointerEvent e) => presses = Math.Max(0, presses - 1);

    public void OnPointerEnter(PointerEvent e) => hovers++;

    public void OnPointerExit(PointerEvent e) => hovers = Math.Max(0, hovers - 1);

    public void OnPointerClick(PointerEvent e) => Click();

    internal Color CurrentTint(bool groupsInteractable)
    {
        if (!Interactable || !groupsInteractable)
            return DisabledTint;
        return presses > 0 && hovers > 0 ? PressedTint : Color.White;
    }

    protected internal override void OnCreated()
    {
        if (targetGraphic is null)
            TargetGraphic = GetComponent<UiGraphic>();
    }

    protected internal override void OnDisabled()
    {
        presses = 0;
        hovers = 0;
    }
}
