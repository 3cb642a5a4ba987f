namespace Desktop.Tests;

/// <summary>Tests that run the game in a window take turns, so a software-drawn window gets the machine to itself.</summary>
[CollectionDefinition(Name)]
public sealed class WindowedGames
{
    public const string Name = "windowed games";
}
