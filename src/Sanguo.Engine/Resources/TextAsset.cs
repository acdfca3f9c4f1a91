namespace Sanguo.Engine;

/// <summary>A text file of the resource folder.</summary>
public sealed class TextAsset
{
    /// <summary>Wraps text read from a resource path.</summary>
    public TextAsset(string path, string text)
    {
        Path = path;
        Text = text;
    }

    /// <summary>Resource path without extension.</summary>
    public string Path { get; }

    /// <summary>The whole text.</summary>
    public string Text { get; }
}
