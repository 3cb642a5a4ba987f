namespace tarnwick;

public static class Tags
{
    /// <summary>The tag of the runner's scene object, by which other components find him.</summary>
    public const string Player = "Guy";
}
