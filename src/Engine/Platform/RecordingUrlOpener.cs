namespace Engine.Platform;

/// <summary>The opener of tests and headless hosts: it keeps every address it is asked to open and opens none.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public void Open(string url) => opened.Add(url);
}
