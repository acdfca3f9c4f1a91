namespace Sanguo.Engine;

/// <summary>
/// Base of the controls: tracks hover and press of the primary button and tints its
/// <see cref="TargetGraphic"/> (by default the graphic on the same object) by state. A control below a
/// canvas group that is not interactable is disabled too.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private bool _targetSet;

    /// <summary>Whether the control reacts to the pointer.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshVisual();
        }
    }

    /// <summary>The graphic tinted by state (defaults to the graphic on this object).</summary>
    public Graphic? TargetGraphic
    {
        get => _targetSet ? _targetGraphic : GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            _targetSet = true;
            RefreshVisual();
        }
    }

    /// <summary>Tints per state.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Whether the pointer is over the control or its children.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>Whether the primary button went down on the control and is still held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself and not locked by a canvas group above it.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!_interactable)
            {
                return false;
            }

            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                var group = t.GameObject.GetComponent<CanvasGroup>();
                if (group is not null && !group.Interactable)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The visual state now.</summary>
    public SelectionState CurrentState =>
        !IsInteractable ? SelectionState.Disabled
        : IsPressed && IsHovered ? SelectionState.Pressed
        : IsHovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        RefreshVisual();
    }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        RefreshVisual();
    }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable)
        {
            IsPressed = true;
            RefreshVisual();
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            IsPressed = false;
            RefreshVisual();
        }
    }

    /// <summary>Applies the tint of the current state to the target graphic.</summary>
    public void RefreshVisual()
    {
        var graphic = TargetGraphic;
        if (graphic is not null && !graphic.Destroyed)
        {
            graphic.Tint = Colors.For(CurrentState);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        UiSystem.AddSelectable(this);
        RefreshVisual();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UiSystem.RemoveSelectable(this);
        IsHovered = false;
        IsPressed = false;
        var graphic = TargetGraphic;
        if (graphic is not null)
        {
            graphic.Tint = Colors.NormalColor;
        }
    }
}
