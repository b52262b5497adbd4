namespace Zembo.Engine;

/// <summary>How a node was last put on screen, kept to find what changed since.</summary>
internal sealed class DrawState
{
    public bool IsShown { get; set; }

    /// <summary>From the node's painting space (top-left origin, y down) to pixels.</summary>
    public Matrix3x2 ToPixels { get; set; }

    public Vector2 Size { get; set; }
    public float Alpha { get; set; }
    public int Version { get; set; }

    /// <summary>The rounding of the edge that cuts the children; null when none does.</summary>
    public float? ClipRadius { get; set; }

    /// <summary>The pixels of the node's own drawing.</summary>
    public Rect Own { get; set; }

    /// <summary>The pixels of the node with all below it.</summary>
    public Rect Subtree { get; set; }

    /// <summary>How many surveys in a row found the look (version and size) changed.</summary>
    public int ChangeStreak { get; set; }

    public bool IsRescaling { get; set; }

    /// <summary>Set when the last painting used a stretched raster or none; it is painted again once it rests.</summary>
    public bool IsBlurred { get; set; }

    public Raster? Raster { get; set; }

    public float PixelScale => new Vector2(ToPixels.M21, ToPixels.M22).Length();
}
