namespace Korvan.Engine;

/// <summary>How an image fills its rectangle with its sprite.</summary>
public enum ImageMode
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}

/// <summary>How a filled image is uncovered as its amount grows.</summary>
public enum FillMethod
{
    Linear,
    Radial,
}

/// <summary>The side at which a filled image begins.</summary>
public enum FillOrigin
{
    Left,
    Top,
    Right,
    Bottom,
}
