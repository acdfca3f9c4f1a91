namespace Sanguo.Engine;

/// <summary>Connects UI hit testing to the engine's pointer input.</summary>
internal static class UiInput
{
    public static void Install()
    {
    }

    public static void Reset()
    {
    }
}
