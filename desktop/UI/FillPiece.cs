namespace ReefRush.Desktop.UI;

/// <summary>One convex part of a filled image: the shape cut by up to two half-planes.</summary>
internal readonly record struct FillPiece(HalfPlane First, HalfPlane Second, int PlaneCount)
{
    public static FillPiece Whole => new(default, default, 0);

    public static FillPiece Cut(HalfPlane plane) => new(plane, default, 1);

    public static FillPiece Wedge(HalfPlane first, HalfPlane second) => new(first, second, 2);
}
