using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sanguo.Desktop.Audio;

/// <summary>
/// On Linux the sound library prints its own complaints to stderr while looking for a card. The game reports a
/// missing device in its own log, so those lines are turned off through the library's error-handler hook.
/// Nothing happens where the library is absent.
/// </summary>
internal static class AlsaQuiet
{
    private static bool _done;

    public static unsafe void Apply()
    {
        if (_done || !OperatingSystem.IsLinux())
        {
            return;
        }

        _done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library) ||
            !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        set(&Ignore);
    }

    // The real handler is variadic; the fixed arguments are all it reads, and it reads none.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
