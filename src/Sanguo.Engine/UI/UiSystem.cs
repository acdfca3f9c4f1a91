namespace Sanguo.Engine;

/// <summary>The enabled canvases and the UI's engine hooks; cleared by a world reset.</summary>
internal static class UiSystem
{
    private static readonly List<Canvas> Enabled = new(16);
    private static readonly List<Selectable> Selectables = new(32);

    static UiSystem() => ResetRegistry.Register("UI", Reset);

    /// <summary>Called when a canvas becomes active and enabled.</summary>
    public static void AddCanvas(Canvas canvas)
    {
        UiInput.Install();
        if (!Enabled.Contains(canvas))
        {
            Enabled.Add(canvas);
        }
    }

    /// <summary>Called when a canvas stops being active and enabled.</summary>
    public static void RemoveCanvas(Canvas canvas) => Enabled.Remove(canvas);

    /// <summary>Called when a control becomes active and enabled.</summary>
    public static void AddSelectable(Selectable selectable)
    {
        if (!Selectables.Contains(selectable))
        {
            Selectables.Add(selectable);
        }
    }

    /// <summary>Called when a control stops being active and enabled.</summary>
    public static void RemoveSelectable(Selectable selectable) => Selectables.Remove(selectable);

    /// <summary>
    /// Fills <paramref name="into"/> with the enabled root canvases in draw order (ascending sort order, then
    /// in the order they were enabled); world-space ones only when asked. No allocation once the list has grown.
    /// </summary>
    public static void CollectRoots(List<Canvas> into, bool includeWorldSpace)
    {
        into.Clear();
        for (int i = 0; i < Enabled.Count; i++)
        {
            var c = Enabled[i];
            if (c.Destroyed || c.RectTransform is null || (!includeWorldSpace && c.RenderMode != CanvasRenderMode.ScreenSpace) || !c.IsRoot)
            {
                continue;
            }

            // Insertion keeps equal sort orders in enabling order.
            int at = into.Count;
            while (at > 0 && into[at - 1].SortOrder > c.SortOrder)
            {
                at--;
            }

            into.Insert(at, c);
        }
    }

    /// <summary>After LateUpdate: each control's visual state.</summary>
    public static void RefreshControls()
    {
        // Canvas groups and interactable flags may change without telling the controls.
        for (int i = 0; i < Selectables.Count; i++)
        {
            Selectables[i].RefreshVisual();
        }
    }

    private static void Reset()
    {
        Enabled.Clear();
        Selectables.Clear();
    }
}
