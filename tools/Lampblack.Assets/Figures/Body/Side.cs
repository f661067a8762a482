namespace Lampblack.Assets.Figures;

/// <summary>A figure's own left or right. The sign is that of x on that side.</summary>
readonly record struct Side(int Sign)
{
    public static readonly Side Left = new(-1), Right = new(1);
    public static readonly Side[] Both = [Left, Right];

    public Side Other => new(-Sign);

    /// <summary>This side's one of a pair of bones.</summary>
    public string this[string bone] => bone + (Sign < 0 ? "L" : "R");

    public Vector3 Point(float outward, float y, float z) => new(outward * Sign, y, z);
}
