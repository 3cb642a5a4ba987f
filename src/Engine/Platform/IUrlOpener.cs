namespace Engine.Platform;

/// <summary>Hands a web address to the system (a browser). Never throws: a failure is the opener's to log.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
