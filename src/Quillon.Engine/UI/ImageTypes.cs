namespace Quillon.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite (or plain colour) stretched over the rect; rounded when it has a corner radius.</summary>
    Simple,

    /// <summary>The sprite cut in nine by <see cref="Image.SliceBorder"/>; without a sprite a rounded panel.</summary>
    Sliced,

    /// <summary>Only <see cref="Image.FillAmount"/> of it shows, by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts. Horizontal: Left, Right. Vertical: Bottom, Top. Radial: Bottom, Right, Top, Left.</summary>
public static class FillOrigin
{
    public const int Left = 0;
    public const int Right = 1;
    public const int Bottom = 0;
    public const int Top = 1;
    public const int RadialBottom = 0;
    public const int RadialRight = 1;
    public const int RadialTop = 2;
    public const int RadialLeft = 3;
}
