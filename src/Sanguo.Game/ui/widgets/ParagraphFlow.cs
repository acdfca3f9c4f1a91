using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.UI.Widgets;

/// <summary>
/// Stacks a column of texts from the top of its node: headings and rows keep their height, paragraphs get the
/// height their text needs, all paragraphs at one font size — the largest at which the column fits. Hidden
/// items take no room.
/// </summary>
public sealed class ParagraphFlow : Behaviour
{
    private readonly List<Item> _items = new();

    /// <summary>Width of the paragraphs.</summary>
    public float Width { get; set; } = 540f;

    /// <summary>Height the column may fill.</summary>
    public float Height { get; set; } = 740f;

    /// <summary>Size the paragraphs are written at when they fit.</summary>
    public float FontSize { get; set; } = 27f;

    /// <summary>Smallest size the paragraphs may shrink to together.</summary>
    public float MinFontSize { get; set; } = 18f;

    /// <summary>The size the last <see cref="Arrange"/> chose.</summary>
    public float ChosenSize { get; private set; }

    /// <summary>Adds a heading or a row of nodes that keep their height, <paramref name="gap"/> below the item before.</summary>
    public void AddFixed(float gap, float height, params RectTransform[] nodes) => _items.Add(new Item(gap, height, nodes, null));

    /// <summary>Adds a paragraph, <paramref name="gap"/> below the item before.</summary>
    public void AddParagraph(float gap, Label label) => _items.Add(new Item(gap, 0f, new[] { (RectTransform)label.Transform }, label));

    /// <summary>Lays the column out for the texts it holds now.</summary>
    public void Arrange()
    {
        float size = FontSize;
        while (size > MinFontSize && Needed(size) > Height)
        {
            size -= 1f;
        }

        ChosenSize = size;
        float y = 0f;
        foreach (var item in _items)
        {
            if (!item.Nodes[0].GameObject.ActiveSelf)
            {
                continue;
            }

            y += item.Gap;
            float height = item.Paragraph is { } label ? HeightAt(label, size) : item.Height;
            foreach (var node in item.Nodes)
            {
                node.AnchoredPosition = new Vector2(node.AnchoredPosition.X, -y);
                if (item.Paragraph is not null)
                {
                    node.SizeDelta = new Vector2(Width, height);
                }
            }

            if (item.Paragraph is { } paragraph)
            {
                paragraph.FontSize = size;
            }

            y += height;
        }
    }

    private float Needed(float size)
    {
        float total = 0f;
        foreach (var item in _items)
        {
            if (item.Nodes[0].GameObject.ActiveSelf)
            {
                total += item.Gap + (item.Paragraph is { } label ? HeightAt(label, size) : item.Height);
            }
        }

        return total;
    }

    private float HeightAt(Label label, float size)
    {
        float design = label.FontSize;
        label.FontSize = size;
        // A little room below the last line, so rounding never pushes it out of its box.
        float height = label.PreferredHeight(Width) + size * 0.3f;
        label.FontSize = design;
        return height;
    }

    private readonly record struct Item(float Gap, float Height, RectTransform[] Nodes, Label? Paragraph);
}
