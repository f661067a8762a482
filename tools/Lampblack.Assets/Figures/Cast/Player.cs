/*
 * Gives the player his body shape, painted texture and animation clips; the base class Figure
 * calls these members and turns the results into a model and a picture. Clips builds three sets of
 * movement, for empty hands, rifle and pistol, and adds extra reloads, bow work, melee swings and
 * the moves shared from Moves. Going makes the movement clips of one set, and Armed calls it and
 * adds firing and reloading under the same name prefix. The clips leave here unfinished, since
 * Figure passes them through Rig.Solve.
 */
using Lampblack.Assets.Modelling;
using static Lampblack.Assets.Figures.Painter;
using static Lampblack.Assets.Figures.Posing;
using static Lampblack.Assets.Figures.Side;

namespace Lampblack.Assets.Figures;

/// <summary>The player as seen from outside: a bandaged patient in a borrowed jacket, with empty hands.</summary>
sealed class Player() : Figure("player")
{
    const int Jacket = 0x5f6650, Gauze = 0xd8d2bc, Brown = 0x33261c;
    /// <summary>
    /// Paint strokes this line dark at width 3.9 and then in gauze at 3.3, which leaves a dark edge
    /// of 0.3 along both sides.
    /// </summary>
    const string Bandage = "M-20 171.5 L-7 174 L7 172.8 L20 171.5";

    /// <summary>
    /// The pitches nearly cancel at the head: 24 at the pelvis and 18 at the back, less 36 at the
    /// look, leave 6 degrees, so he still faces ahead.
    /// </summary>
    static readonly Pose Crouched = Moves.Standing.Shift(0, -42, -12).Pelvis(24).Back(18).Look(-36).Arms(48, 12, 60)
        .Foot(Left, 14, 12).Foot(Right, 14, -22, roll: 35).Splay(0.15f, 0);

    /// <summary>
    /// Lying down, 86 - 30 - 48 leaves the head pitched by 8 degrees. The hands are not placed yet:
    /// Clips adds either palms on the ground or a weapon grip before the pose is used.
    /// </summary>
    static readonly Pose Prone = Pose.Rest.Shift(0, -85, -30).Pelvis(86).Back(-30).Look(-48).Curls(0.4f)
        .Splay(3, 0.2f).Foot(Left, 20, -122, 0, 75, 20).Foot(Right, 22, -112, 0, 75, 25);

    protected override Build Build => new() { Chest = 1.03f, Arms = 1.03f };

    /// <summary>
    /// Given in the same units as the body, because Figure scales the two to metres together.
    /// </summary>
    protected override Mesh Additions => Outfit.Collar(7.4f, 157);

    /// <summary>
    /// Going applies its hold function to the standing, walking, running, jumping and crouching
    /// poses, but uses the sprinting and prone poses as they come. Those two must therefore be
    /// passed in with the hands already arranged, as the rifle and pistol calls do.
    /// </summary>
    protected override IEnumerable<Clip> Clips()
    {
        var rifle = Gunplay.Braced.AimingRifle();
        return
        [
            .. Going("", Moves.Standing, Moves.Running.Back(14), Prone.Palms(17, 4, 46), pose => pose),
            .. Armed("Rifle", 5, Moves.Running.CarryingRifle(), Prone.Grip(Right, new(11, 0, 28)).Steady(new(0, 3, 18)),
                pose => pose.AimingRifle()),
            .. Armed("Pistol", 14, Moves.Running.Back(14), Prone.Grip(Right, new(4, 2, 46)).Steady(new(-1, -4, 0)),
                pose => pose.AimingPistol()),
            Gunplay.Reload("ReloadSingle", rifle, 0.6f),
            Clip.Keyed("ReloadLast", (0, rifle), (0.18f, rifle.Steady(new(0, 3.5f, 13))), (0.4f, rifle)),
            .. Archery(), .. Swings(), .. Moves.Flinches(Moves.Standing),
            .. Moves.Crossings, Moves.Die(),
        ];
    }

    /// <summary>
    /// Later layers cover earlier ones, so the bandage has to follow the hair, and the lapels,
    /// pockets and buttons have to follow the shirt they lie on.
    /// </summary>
    protected override void Paint(Painter painter) => painter
        .Skin(0xc49c7e, 0x96604f, 0.35f).Hair(Brown, 175).Stubble(0.24f).Eyes(0x4a5a66).Brows(Brown, 0.65f)
        .On(Patch.Head, pen => pen.Path(Dark(0.5f), Bandage, 3.9f).Path(Gauze, Bandage, 3.3f)
            .Path(Dark(0.22f), "M-20 171 L-4 174.6 L20 170.6 M-20 172.4 L6 172.4 L20 172.4", 0.25f))
        .On(Patch.Head, pen => pen.Oval(Blood, 4, 173, 1.2f, 0.9f), 0.4f).Band(Patch.Hand, Gauze, 58, 78)
        .Boots(0x3d3026, 18).Trousers(0x6a6458, 15).Shirt(Jacket, 95, 52).Lapels(Jacket, 0xb8c0bc, 126)
        .Pockets(12, 139).Pockets(13, 110).Buttons(0x2a241c, 0, 100, 122, 4)
        .Twice(Patch.Torso, pen => pen.Path(0x3a3028, "M26 156 L30 141 L49 138 V156Z")
            .Line(Dark(0.4f), 0.7f, 48, 96, 48, 138))
        .Finish(0.4f);

    // Every way of standing and going, for one way of holding the hands.
    static IEnumerable<Clip> Going(string prefix, Pose standing, Pose sprinting, Pose prone, Func<Pose, Pose> hold) =>
    [
        Moves.Idle($"{prefix}Idle", hold(standing), 0.5f),
        new Gait(160, 0.92f, 0.6f).Clip($"{prefix}Walk", hold(Moves.Standing)),
        new Gait(-140, 0.84f, 0.6f) { Roll = 20 }.Clip($"{prefix}WalkBack", hold(Moves.Standing)),
        Gait.Run.Clip($"{prefix}Run", hold(Moves.Running)),
        (Gait.Run with { Speed = 650, Period = 0.56f, Contact = 0.25f, Lift = 38 }).Clip($"{prefix}Sprint", sprinting),
        Moves.Jump($"{prefix}Jump", hold(Moves.Standing)),
        Moves.Idle($"{prefix}CrouchIdle", hold(Crouched), 0.5f),
        new Gait(120, 0.9f, 0.6f) { Width = 13, ArmSwing = 8 }
            .Clip($"{prefix}CrouchWalk", hold(Crouched.Shift(0, -36, -12))),
        Moves.Idle($"{prefix}ProneIdle", prone, 0.25f),
        Crawl($"{prefix}ProneCrawl", prone),
    ];

    /// <summary>
    /// The prefix starts the name of each clip made here, so two weapons need different prefixes or
    /// their clips would share names. The braced stance is used for idling, firing and reloading,
    /// while walking and jumping start from Moves.Standing inside Going.
    /// </summary>
    static IEnumerable<Clip> Armed(string prefix, float kick, Pose sprinting, Pose prone, Func<Pose, Pose> hold)
    {
        return
        [
            .. Going(prefix, Gunplay.Braced, sprinting, prone, hold),
            Fire("Fire", hold(Gunplay.Braced)), Fire("CrouchFire", hold(Crouched)), Fire("ProneFire", prone),
            Gunplay.Reload($"{prefix}Reload", hold(Gunplay.Braced), 1.8f),
        ];

        // Adds the prefix itself, so callers pass the bare name: "CrouchFire" under "Rifle"
        // becomes "RifleCrouchFire".
        Clip Fire(string name, Pose aim) => Gunplay.Fire(prefix + name, aim, aim, kick, 0.3f, 0);
    }

    /// <summary>
    /// At 60 cm a second and 1.1 s a cycle the stride is 66 cm, of which 55%, or 36.3 cm, is on the
    /// ground. Gait lands a foot 14.2 cm ahead of its middle and lifts it 22.1 cm behind, so with
    /// the middle at -100 the feet travel between about -86 and -122.
    /// </summary>
    static Clip Crawl(string name, Pose lying) => new Gait(60, 1.1f, 0.55f).OnAllFours(name,
        phase => lying + Pose.Rest.Pelvis(0, 7 * Wave(phase + 0.25f)).Back(0, 0, 12 * Wave(phase + 0.25f)),
        (pose, side, foot, hand) =>
        {
            // A hand is moved only if the lying pose already has a Move track for this side's
            // Plant bone, as a hand set down on the ground does. Otherwise it stays where the pose
            // put it, so a hand holding a weapon is not pulled off it.
            var handsFree = pose.Tracks.Contains((side[Plant], Channel.Move));
            return (handsFree ? pose.Palm(side, 19, 4 + 6 * hand.Raised, 48 + hand.Ahead) : pose)
                .Foot(side, 22, foot.Ahead - 100, 3 * foot.Raised, 75, 25);
        });

    /// <summary>
    /// BowPull ends in the pose that BowRelease starts from, and BowRelease ends in the pose of
    /// BowIdle, so the three can follow one another without a jump.
    /// </summary>
    static IEnumerable<Clip> Archery()
    {
        // The head turns back against the body: 24 + 30 - 52 leaves 2 degrees. The drawn pose
        // turns the back to 46 and the look to -68, which again leaves 2, so the aim does not
        // wander during the pull.
        var nocked = Gunplay.Braced.Pelvis(0, 24).Back(2, 30).Look(2, -52).Splay(0, 1.5f)
            .Grip(Left, new(0, -4, 52), new(12, 0, -12)).Grip(Right, new(4, -1, 34));
        var drawn = nocked.Back(-2, 46).Look(2, -68)
            .Grip(Left, new(6, 13, 72), new(0, 0, -6)).Grip(Right, new(11, 16, 6));
        var loosed = drawn.Grip(Right, new(17, 16, -4)).Curl(Right, 0.1f);
        return
        [
            Moves.Idle("BowIdle", nocked, 0.4f),
            Clip.Keyed("BowPull", (0, nocked), (0.5f, drawn)),
            Clip.Keyed("BowRelease", (0, drawn), (0.08f, loosed), (0.6f, nocked)),
        ];
    }

    /// <summary>
    /// The melee clips start and end in the guard pose, so they can be chained in any order. The
    /// throw is split in two at the cocked pose, which ends ThrowPull and starts Throw, so that
    /// pose can be held between them.
    /// </summary>
    static IEnumerable<Clip> Swings()
    {
        var guard = Gunplay.Braced.Arms(22, 12, 80).Curls(0.85f);
        var wide = guard.Back(0, 34).Look(0, -30).Arm(Right, 92, 0, 70, -85);
        var extended = guard.Shift(0, -7, 8).Back(10, -8).Look(-8, 8).Arm(Right, 96, 0, 10, -6);
        var across = guard.Back(14, -34).Look(-10, 30).Arm(Right, 78, 0, 40, 50);
        var jab = guard.Shift(0, -7, 10).Back(10, 30).Look(-8, -28).Arm(Left, 98, 0, 6, -22);
        var cocked = guard.Shift(2, -5, -8).Back(-12, 40).Look(6, -38)
            .Arm(Right, 115, 0, 100, -95).Arm(Left, 80, 0, 20);
        // SwingRight runs the poses of SwingLeft the other way, from across to wide, with the arm
        // changed at both ends. Both pass through the same extended pose, at 0.2 s and 0.25 s.
        return
        [
            Clip.Keyed("SwingLeft", (0, guard), (0.1f, wide), (0.2f, extended), (0.3f, across), (0.6f, guard)),
            Clip.Keyed("SwingRight", (0, guard), (0.12f, across.Arm(Right, 90, 0, 95, 55)), (0.25f, extended),
                (0.35f, wide.Arm(Right, 78, 0, 12, -55)), (0.65f, guard)),
            Clip.Keyed("OffhandMelee",
                (0, guard), (0.1f, guard.Back(0, -14).Arm(Left, 0, 24, 115)), (0.22f, jab), (0.55f, guard)),
            Clip.Keyed("ThrowPull", (0, guard), (0.35f, cocked)),
            Clip.Keyed("Throw", (0, cocked), (0.14f, extended.Arm(Right, 135, 0, 20, -10).Curl(Right, 0.1f)),
                (0.3f, across.Arm(Right, 55, 0, 16, 30)), (0.65f, guard)),
        ];
    }
}
