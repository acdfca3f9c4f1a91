using System.Diagnostics;
using Sanguo.Engine;

namespace Sanguo.Desktop.Hosting;

/// <summary>Opens web addresses with xdg-open, the address passed as one argument (never through a shell).</summary>
public static class WebOpener
{
    /// <summary>Starts xdg-open without waiting for it.</summary>
    public static void Open(string url)
    {
        try
        {
            var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(url);
            using var process = Process.Start(info);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("无法打开网页 " + url + "：" + e.Message);
        }
    }
}
