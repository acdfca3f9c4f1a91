namespace Sanguo.Engine;

/// <summary>A control that runs <see cref="OnClick"/> when clicked with the primary button while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>
    /// Runs for every button click before its listeners: one place for feedback common to all buttons. The game
    /// leaves it unset; its screens play their own click sounds, since some clicks sound different or not at all.
    /// </summary>
    public static Action<Button>? ClickFeedback { get; set; }

    /// <summary>The click listeners.</summary>
    public UIEvent OnClick { get; } = new();

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            Click();
        }
    }

    /// <summary>Clicks from code (scripts, keyboard): does nothing unless active and interactable.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable)
        {
            return;
        }

        try
        {
            ClickFeedback?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        OnClick.Invoke();
    }
}
