using System.ComponentModel;
using System.Diagnostics;
using Engine.Logging;
using Engine.Platform;

namespace Tarnwick.Desktop.Platform;

/// <summary>
/// Opens web addresses in the desktop's browser through xdg-open. Only http and https addresses go out, and each goes
/// as one argument with no shell between, so an address can never become a command.
/// </summary>
internal sealed class XdgUrlOpener(Logger log, string command = "xdg-open") : IUrlOpener
{
    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Not opening '{url}': only http and https addresses are opened.");
            return;
        }
        var start = new ProcessStartInfo(command) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"Could not open {uri.AbsoluteUri} with {command}: {e.Message.ReplaceLineEndings(" ")}");
        }
    }
}
