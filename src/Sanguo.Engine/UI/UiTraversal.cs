namespace Sanguo.Engine;

/// <summary>
/// What the renderer draws of the UI: every visible graphic of every enabled root canvas, in draw order
/// (ascending sort order, then hierarchy order, children over their parents and later siblings over earlier
/// ones), with its placement, effective colour and clip rectangle.
/// </summary>
public static class UiTraversal
{
    /// <summary>
    /// Clears <paramref name="items"/> and fills it in draw order. No allocation once the list has grown,
    /// so the renderer can keep one list for every frame.
    /// </summary>
    public static void Collect(List<UiDrawItem> items, bool includeWorldSpace = true)
    {
        items.Clear();
        var collector = new Collector(items);
        UiWalker.Walk(ref collector, includeWorldSpace);
    }

    private readonly struct Collector(List<UiDrawItem> items) : IUiVisitor
    {
        public void Visit(in UiDrawItem item, bool blocksRaycasts) => items.Add(item);
    }
}
