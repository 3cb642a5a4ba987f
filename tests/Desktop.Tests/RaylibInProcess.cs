namespace Desktop.Tests;

/// <summary>Tests that load raylib into the test process, or check that it was not loaded, run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class RaylibInProcess
{
    public const string Name = "raylib in process";
}
