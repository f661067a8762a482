using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Weapons;

/// <summary>Where a hand is: the middle of what it holds, in centimetres, and how it is turned.</summary>
readonly record struct Place(Vector3 Position, Quaternion Rotation)
{
    public Place(float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0)
        : this(new(x, y, z), Space.Rotation(new(pitch, yaw, roll)))
    {
    }

    public static Place operator +(Place place, Vector3 shift) => place with { Position = place.Position + shift };

    /// <summary>With the fingers setting out one way, and the thumb's side as near another as it can be.</summary>
    public Place Facing(Vector3 fingers, Vector3 thumb) => this with
    {
        Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(default, -fingers, thumb)),
    };

    public Place Moved(float x, float y, float z) => this + new Vector3(x, y, z);
}
