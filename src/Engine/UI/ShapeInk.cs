namespace Engine.UI;

/// <summary>Which colour a drawing's part is painted in.</summary>
public enum ShapeInk
{
    /// <summary>The image's colour.</summary>
    Fill,

    /// <summary>The image's detail colour.</summary>
    Detail,

    /// <summary>The part's own colour, with the image's alpha.</summary>
    Own,
}
