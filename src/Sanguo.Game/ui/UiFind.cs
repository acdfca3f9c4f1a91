using Sanguo.Engine;

namespace Sanguo.Game.UI;

/// <summary>Looks up the nodes a screen uses below its panel; a missing node is an asset fault and is reported once per lookup.</summary>
public static class UiFind
{
    /// <summary>The node at a child path below <paramref name="root"/>, or none (with a warning).</summary>
    public static GameObject? Node(GameObject? root, string path)
    {
        var found = root is null ? null : root.Transform.Find(path);
        if (found is null)
        {
            Log.Warning("未找到界面节点: " + (root?.Name ?? "(无)") + "/" + path);
            return null;
        }

        return found.GameObject;
    }

    /// <summary>The component of type T on the node at a child path, or none (with a warning).</summary>
    public static T? Component<T>(GameObject? root, string path)
        where T : class
    {
        var node = Node(root, path);
        if (node is null)
        {
            return null;
        }

        var component = node.GetComponent<T>();
        if (component is null)
        {
            Log.Warning("界面节点 " + root!.Name + "/" + path + " 上没有 " + typeof(T).Name);
        }

        return component;
    }

    /// <summary>Sets the text of the label at a child path, when there is one.</summary>
    public static void SetText(GameObject? root, string path, string text)
    {
        var label = Component<Label>(root, path);
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>Gives an image its picture; an image without one is switched off rather than drawn as a blank box.</summary>
    public static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }

    /// <summary>Shows or hides the node at a child path, when there is one.</summary>
    public static void SetActive(GameObject? root, string path, bool active) => Node(root, path)?.SetActive(active);
}
