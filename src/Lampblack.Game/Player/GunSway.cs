namespace Lampblack.Game.Player;

/// <summary>
/// Lets the weapons trail a turn, bob and twist. That is only in the picture: while shots are fired, earlier in the
/// frame, the <see cref="WeaponPivot"/> holds them true.
/// </summary>
[Order(-50)]
public sealed class GunSway : Component
{
    /// <summary>In degrees a second: the turn at which the weapon trails by half of its most.</summary>
    const float HalfwayRate = 150;

    /// <summary>In degrees, the most that the weapon trails.</summary>
    public float swayAngle = 3.5f;

    /// <summary>The share of that which is left on the sights.</summary>
    public float zoomedShare = 0.12f;

    VectorSpring lag;
    Spring roll;

    protected override void OnLateFrame()
    {
        var rig = this.Rig;
        var (sights, weapon) = (rig.Ironsights, rig.Weapon);
        var amount = Maths.Blend(weapon.swayAmountUnzoomed, weapon.swayAmountZoomed * zoomedShare, sights.Aim);

        var rate = rig.Look.TurnRate;
        var rise = rig.Walker.grounded ? 0 : rig.Walker.Velocity.Y * 20;
        lag.Follow(new Vector3(Soften(rate.Y + rise), Soften(-rate.X), 0) * amount, 0.09f, Clock.FrameTime);
        sights.side = lag.Value.Y * 0.2f;

        var animated = (rig.Anims.weapAngleAnim * sights.weapAngleBobAmt) with { Z = 0 };
        var angles = lag.Value * swayAngle + sights.BobAngles + animated * (1 - sights.Aim);
        Transform.Rotation = rig.Pivot.Aim * Rotations.FromEuler(angles.X, angles.Y, angles.Z + Roll(weapon));
    }

    float Roll(WeaponBehavior weapon)
    {
        // As a velocity, so that the twist of each shot swells and dies away.
        (roll.Velocity, weapon.randZkick) = (roll.Velocity + weapon.randZkick * 5, 0);
        return roll.Follow(0, 0.08f, Clock.FrameTime);
    }

    static float Soften(float rate) => rate / (MathF.Abs(rate) + HalfwayRate);
}
