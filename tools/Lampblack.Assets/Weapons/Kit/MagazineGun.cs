using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Weapons;

/// <summary>A gun whose left hand changes a node named Magazine, and then works its action.</summary>
abstract record MagazineGun(string Name) : Weapon(Name)
{
    protected const string Magazine = "Magazine";

    protected override Hand[] Hands => [new(1, Grip.Trigger, new(0.15f, -0.4f, 0, 11)), Left];

    protected abstract Hand Left { get; }

    /// <summary>The left hand on the seated magazine.</summary>
    protected abstract Place OnMagazine { get; }

    /// <summary>The way that the magazine comes out.</summary>
    protected virtual Vector3 Well => -Vector3.UnitY;

    /// <summary>The gun held up to show its magazine.</summary>
    protected abstract Pose Shown { get; }

    /// <summary>The gun and the left hand, with the action drawn back by a share, and the hand on it or not.</summary>
    protected abstract Pose Racking(float share, bool held = true);

    /// <summary>The times are those of the reload's sound: catch, magazine going in, action, and its travel.</summary>
    protected Clip Reload(float catchAt, float inAt, float rackAt, float travel, float length)
    {
        var seated = Changing(0);
        return Clip.Keyed("Reload",
            (0, Rest), (catchAt, seated + Shown * 0.85f),
            (catchAt + 0.14f, Changing(11) + Shown + Carried(0, 1, 0, -2)),
            (catchAt + 0.32f, Changing(44, 10) + Shown), (inAt - 0.24f, Changing(44, 10) + Shown * 0.94f),
            (inAt - 0.04f, Changing(9) + Shown), (inAt + 0.04f, Changing(6) + Shown + Carried(0, -0.6f, 0)),
            (inAt + 0.11f, seated + Shown + Carried(0.3f, 2, 0, -5, 0, -3)), (inAt + 0.19f, seated + Shown),
            ((inAt + 0.19f + rackAt) / 2, (seated + Shown + Racking(0)) * 0.5f + Rest.Move(Left.Name, -6, 0, 0)),
            (rackAt, Racking(0)), (rackAt + travel * 0.5f, Racking(1) + Carried(0, 0, -1.5f, -2)),
            (rackAt + travel, Racking(1) + Carried(0, 0, -1.2f, -2)),
            (rackAt + travel * 1.35f, Racking(0, held: false) + Carried(0, -0.5f, 1.5f, 3)), (length, Rest));
    }

    /// <summary>Brought up with the action drawn back, which is let go as it arrives.</summary>
    protected Clip ReadyRacked() => Clip.Keyed("Ready",
        (0, Racking(0) + Lowered), (0.16f, Racking(0.2f) + Lowered * 0.15f), (0.24f, Racking(1)),
        (0.3f, Racking(1)), (0.37f, Racking(0, held: false) + Carried(0, 0, 1.5f, 3)), (0.6f, Rest));

    Pose Changing(float drawn, float aside = 0)
    {
        var shift = Well * drawn - new Vector3(aside * 0.3f, 0, aside);
        return Left.At(Rest, OnMagazine + shift, 1).Set(Magazine, Channel.Move, shift);
    }
}
