using System.Drawing;
using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Figures;

/// <summary>
/// One part's rectangle, in pixels, of the texture that has the same layout for every figure. It is mapped and
/// painted in coordinates of its own: y is up, and x is 0 on the part's front and ±<paramref name="Reach"/> behind.
/// </summary>
sealed record Patch(int Left, int Top, int Width, int Height, float Reach = 50, float Low = 0, float High = 100)
{
    public const int TextureSize = 256;

    // Keeps filtering from bringing in the neighbours.
    const float Margin = 2;

    // In centimetres: y is the height on the standing body, or for the arm from the shoulder.
    public static readonly Patch Head = new(0, 0, 168, 104, 19, 156, 180);
    public static readonly Patch Torso = new(0, 104, 144, 104, 48, 83, 155);
    public static readonly Patch Leg = new(168, 0, 48, 104, 20, 7, 99);
    public static readonly Patch Arm = new(216, 0, 40, 104, 15, -57, 6);

    /// <summary>For a figure's largest addition: a coat, an apron, a wing.</summary>
    public static readonly Patch Spare = new(144, 104, 112, 104);

    public static readonly Patch Hat = new(0, 208, 56, 48), Foot = new(56, 208, 40, 24), Mouth = new(56, 232, 40, 24);
    public static readonly Patch Hand = new(96, 208, 32, 48), Neck = new(128, 208, 32, 48);
    public static readonly Patch Gear = new(160, 208, 48, 48);
    public static readonly Patch Eye = new(208, 208, 24, 24), Metal = new(232, 208, 24, 24);
    public static readonly Patch Wood = new(208, 232, 24, 24), Leather = new(232, 232, 24, 24);

    public Matrix3x2 ToPixels => Matrix3x2.CreateTranslation(Reach, -High)
        * Matrix3x2.CreateScale((Width - 2 * Margin) / (2 * Reach), (Height - 2 * Margin) / (Low - High))
        * Matrix3x2.CreateTranslation(Left + Margin, Top + Margin);

    public Vector2 Uv(float x, float y) =>
        Vector2.Transform(Vector2.Clamp(new(x, y), new(-Reach, Low), new(Reach, High)), ToPixels) / TextureSize;

    public bool Holds(float u, float v) =>
        new RectangleF(Left, Top, Width, Height).Contains(u * TextureSize, v * TextureSize);

    /// <summary>Textures a mesh whose coordinates run from 0 to 1 with the whole of this patch.</summary>
    public Mesh Cover(Mesh mesh) =>
        mesh.Map(v => v with { Uv = Uv((v.Uv.X * 2 - 1) * Reach, float.Lerp(High, Low, v.Uv.Y)) });
}
