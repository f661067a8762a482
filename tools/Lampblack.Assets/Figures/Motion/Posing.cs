using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Figures;

/// <summary>
/// The words in which figures are posed, in degrees and centimetres. A limb is either turned joint by joint or given
/// a goal for <see cref="Rig"/> to reach; the keys of one clip must agree on which.
/// </summary>
static class Posing
{
    // Tracks that name goals rather than bones.
    public const string Step = "Step", Plant = "Plant", Hold = "Hold", Support = "Support";
    public const string Knee = "Knee", Elbow = "Elbow", Sling = "Sling";

    extension(Pose pose)
    {
        /// <summary>Moves the whole body from where it stands.</summary>
        public Pose Shift(float x, float y, float z) => pose.Move("Hips", x, y, z);

        public Pose Pelvis(float forward, float right = 0, float tilt = 0) => pose.Turn("Hips", forward, right, tilt);

        /// <summary>A positive tilt is to the left, here and elsewhere.</summary>
        public Pose Back(float forward, float right = 0, float tilt = 0) =>
            pose.Turn("Spine", forward / 2, right / 2, tilt / 2).Turn("Chest", forward / 2, right / 2, tilt / 2);

        public Pose Look(float down, float right = 0, float tilt = 0) => pose
            .Turn("Neck", down * 0.4f, right * 0.4f, tilt * 0.4f)
            .Turn("Head", down * 0.6f, right * 0.6f, tilt * 0.6f);

        public Pose Gape(float degrees) => pose.Turn("Jaw", degrees);

        /// <summary>Raised outwards, then forwards, then swept across the body.</summary>
        public Pose Arm(Side side, float forward, float outward, float bend, float across = 0) => pose
            .Turn(side["UpperArm"], -forward, -across * side.Sign, outward * side.Sign).Turn(side["Forearm"], -bend);

        public Pose Arms(float forward, float outward, float bend, float across = 0) =>
            pose.Arm(Side.Left, forward, outward, bend, across).Arm(Side.Right, forward, outward, bend, across);

        /// <summary>A twist of 90 turns the palm to the back, or down if the arm is raised.</summary>
        public Pose Wrist(Side side, float twist, float flex = 0) =>
            pose.Turn(side["Hand"], 0, -twist * side.Sign, -flex * side.Sign);

        public Pose Wrists(float twist, float flex = 0) =>
            pose.Wrist(Side.Left, twist, flex).Wrist(Side.Right, twist, flex);

        /// <summary>0 is flat and 1 a fist.</summary>
        public Pose Curl(Side side, float amount) => pose
            .Turn(side["Fingers"], 0, 0, -75 * amount * side.Sign)
            .Turn(side["Fingertips"], 0, 0, -95 * amount * side.Sign);

        public Pose Curls(float amount) => pose.Curl(Side.Left, amount).Curl(Side.Right, amount);

        /// <summary>For a leg that is off the ground.</summary>
        public Pose Leg(Side side, float forward, float outward, float bend, float point = 0) => pose
            .Turn(side["Thigh"], -forward, 0, outward * side.Sign)
            .Turn(side["Shin"], bend).Turn(side["Foot"], point);

        /// <summary>Sets a foot down. A positive roll lifts its heel, and a negative one its toes.</summary>
        public Pose Foot(Side side, float outward, float z, float lift = 0, float roll = 0, float splay = 8) =>
            pose.Goal(side[Step], side.Point(outward, lift, z), new(roll, splay * side.Sign, 0));

        public Pose Feet(float outward, float z, float lift = 0, float roll = 0) =>
            pose.Foot(Side.Left, outward, z, lift, roll).Foot(Side.Right, outward, z, lift, roll);

        /// <summary>Puts a wrist at a point, palm down and fingers forward unless they are raised.</summary>
        public Pose Palm(Side side, float outward, float y, float z, float raise = 0) =>
            pose.Goal(side[Plant], side.Point(outward, y, z), new(-raise, 0, 0));

        public Pose Palms(float outward, float y, float z, float raise = 0) =>
            pose.Palm(Side.Left, outward, y, z, raise).Palm(Side.Right, outward, y, z, raise);

        /// <summary>Puts a grip at a point measured from between the shoulders, along the figure's own axes.</summary>
        public Pose Grip(Side side, Vector3 place, Vector3 angles = default) =>
            pose.Goal(side[Hold], place, angles).Curl(side, 0.85f);

        /// <summary>Puts the left hand under what the right one holds, at a point measured from its grip.</summary>
        public Pose Steady(Vector3 place) => pose.Goal(Support, place, new(0, -50, 90)).Curl(Side.Left, 0.55f);

        /// <summary>Takes the right grip, with whatever is in it, out of the hand and hangs it on the back.</summary>
        public Pose Slung() => pose.Goal(Sling, new(8, -12, -15), new(-62, -90, 0));

        /// <summary>How far knees and elbows that reach for goals point outwards; 1 is half way.</summary>
        public Pose Splay(float knees, float elbows) => pose.Move(Knee, knees, 0, 0).Move(Elbow, elbows, 0, 0);

        Pose Goal(string name, Vector3 place, Vector3 angles) =>
            pose.Set(name, Channel.Move, place).Set(name, Channel.Turn, angles);
    }

    /// <summary>A sine that goes round once as the phase goes from 0 to 1.</summary>
    public static float Wave(float phase) => float.SinPi(2 * phase);
}
