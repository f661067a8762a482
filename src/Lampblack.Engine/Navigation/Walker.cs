namespace Lampblack.Engine.Navigation;

/// <summary>The figure that a mesh is made for, in metres and degrees.</summary>
readonly record struct Walker(float Radius, float Height, float Step, float Slope)
{
    /// <summary>Fits a doorway 1 m by 1.8 m that is square to the axes; a slanted one needs to be 1.2 m wide.</summary>
    public static Walker Person => new(Radius: 0.35f, Height: 1.7f, Step: 0.42f, Slope: 46);
}
