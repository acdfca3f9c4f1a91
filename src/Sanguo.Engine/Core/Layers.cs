namespace Sanguo.Engine;

/// <summary>The named layer table (0–31). Layer masks are bit sets of layer numbers.</summary>
public static class Layers
{
    private static readonly string?[] _names = new string?[32];

    static Layers()
    {
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
        _names[6] = "Hero";
        _names[7] = "Enemy";
        _names[8] = "Tile";
        _names[9] = "Rive";
        _names[10] = "Placement";
    }

    /// <summary>Every layer's bit set.</summary>
    public const int AllMask = ~0;

    /// <summary>The number of a named layer, or −1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < _names.Length; i++)
        {
            if (_names[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The name of a layer number, or an empty string.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? _names[layer] ?? string.Empty : string.Empty;

    /// <summary>The mask holding the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    /// <summary>Whether a layer is in a mask.</summary>
    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
