/*
 * Turns the goals in a pose into joint turns and hands back a pose that holds bone tracks only.
 * Solve lowers the hips until planted feet are in reach, places the legs, then the arms, then a
 * slung grip, and last scales moves to metres. Each step returns a new pose and the next one
 * measures the skeleton in it, so the order matters: the shoulders must have sunk with the hips
 * before a hand is aimed from them. Legs and arms share Reaching, which solves a limb of two bones
 * as a triangle.
 */
using Lampblack.Assets.Modelling;

namespace Lampblack.Assets.Figures;

/// <summary>Turns a pose with goals for hands and feet into plain turns of the bones, in metres.</summary>
sealed class Rig(Skeleton skeleton, float toMetres)
{
    /// <summary>
    /// The point on which the foot rolls when its toes lift, along Z from below the ankle.
    /// </summary>
    const float Heel = -6;

    public Pose Solve(Pose pose)
    {
        // A side without a step goal is left out here, so that leg keeps the joint turns it was
        // given.
        var stepping = Side.Both.Where(side => Aims(pose, side[Posing.Step])).ToList();
        // Both feet have their say on the hips before either leg is bent, since lowering the hips
        // moves the roots of both legs.
        pose = stepping.Aggregate(stepping.Aggregate(pose, Settled), WithFootDown);
        pose = Side.Both.Aggregate(pose, WithHandPlaced);
        if (Aims(pose, Posing.Sling)) pose = WithGripSlung(pose);

        var solved = Pose.Rest;
        // Goal tracks name no bone and drop out here. Only moves are lengths, so turns and growth
        // keep their numbers.
        foreach (var (bone, channel) in pose.Tracks.Where(track => skeleton.Has(track.Name)))
            solved = solved.Set(bone, channel, pose[bone, channel] * (channel == Channel.Move ? toMetres : 1));
        return solved;
    }

    static bool Aims(Pose pose, string goal) => pose.Tracks.Contains((goal, Channel.Move));

    static Quaternion RotationOf(Pose pose, string goal) => Space.Rotation(pose[goal, Channel.Turn]);

    // A foot rolls on its ball or on its heel, and that point stays where the flat foot would have it.
    Vector3 Ankle(Pose pose, Side side)
    {
        var angles = pose[side[Posing.Step], Channel.Turn];
        // Without roll the two pivot terms below cancel, which leaves the ankle straight above the
        // goal at its resting height.
        var pivot = Vector3.UnitZ * (angles.X > 0 ? skeleton[side["Toes"]].Z : Heel);
        return pose[side[Posing.Step], Channel.Move] + Vector3.Transform(pivot, Space.Rotation(angles with { X = 0 }))
            + Vector3.Transform(Vector3.UnitY * skeleton[side["Foot"]].Y - pivot, Space.Rotation(angles));
    }

    // The hips sink until the foot is in reach, so that it never leaves its place.
    Pose Settled(Pose pose, Side side)
    {
        // Slightly less than the full resting length, so that a planted leg keeps a trace of bend.
        var reach = 0.995f * Vector3.Distance(skeleton[side["Thigh"]], skeleton[side["Foot"]]);
        var span = skeleton.Posed(side["Thigh"], pose).Place - Ankle(pose, side);
        var level = float.Hypot(span.X, span.Z);
        // Pythagoras gives the greatest height of the hip joint over the ankle. With a reach of 80
        // and a level distance of 48 that is 64, so a span of 70 sinks the hips by 6. From 0.8 of
        // the reach outwards the hips stay as they are.
        var excess = level < 0.8f * reach ? span.Y - MathF.Sqrt(reach * reach - level * level) : 0;
        return excess > 0 ? pose + Pose.Rest.Shift(0, -excess, 0) : pose;
    }

    Pose WithFootDown(Pose pose, Side side)
    {
        var step = side[Posing.Step];
        var splay = side.Sign * (0.12f + pose[Posing.Knee, Channel.Move].X);
        // The toes bend back by as much as the heel rises, up to 70 degrees, and less as the foot
        // leaves the ground: a roll of 40 at a lift of 2 gives 40 * 0.75 = 30, and from a lift of
        // 8 nothing.
        var toes = Math.Clamp(pose[step, Channel.Turn].X, 0, 70) * Math.Clamp(1 - pose[step, Channel.Move].Y / 8, 0, 1);
        pose = Reaching(pose, [side["Thigh"], side["Shin"], side["Foot"]], Ankle(pose, side), 1, splay);
        return skeleton.Oriented(pose, side["Foot"], RotationOf(pose, step)).Turn(side["Toes"], -toes);
    }

    Pose WithHandPlaced(Pose pose, Side side)
    {
        // An arm without a goal keeps its joint turns.
        if (HandGoal(pose, side) is not var (wrist, rotation)) return pose;

        var splay = side.Sign * (0.45f + pose[Posing.Elbow, Channel.Move].X);
        pose = Reaching(pose, [side["UpperArm"], side["Forearm"], side["Hand"]], wrist, -1, splay);
        return skeleton.Oriented(pose, side["Hand"], rotation);
    }

    (Vector3 Wrist, Quaternion Rotation)? HandGoal(Pose pose, Side side)
    {
        var fingersForward = Space.Rotation(-Skeleton.GripAngles);
        if (Aims(pose, side[Posing.Plant]))
        {
            return (pose[side[Posing.Plant], Channel.Move],
                RotationOf(pose, side[Posing.Plant]) * Space.Rotation(new(0, 0, 90 * side.Sign)) * fingersForward);
        }

        // A planted palm wins over a grip, and for the left hand support wins over a grip of its
        // own. Support is measured from the right hand's hold, so without that hold it yields no
        // goal.
        var steadies = side == Side.Left && Aims(pose, Posing.Support);
        var hold = (steadies ? Side.Right : side)[Posing.Hold];
        if (!Aims(pose, hold)) return null;

        // The midpoint moves with the trunk, but the offset is not turned by it, so bending the
        // back does not swing the gun off its line.
        var shoulders = (skeleton.Posed("UpperArmL", pose).Place + skeleton.Posed("UpperArmR", pose).Place) / 2;
        var (grip, held) = (shoulders + pose[hold, Channel.Move], RotationOf(pose, hold));
        if (steadies) grip += Vector3.Transform(pose[Posing.Support, Channel.Move], held);

        var rotation = held * (steadies ? RotationOf(pose, Posing.Support) : fingersForward);
        // The goal is for the grip, while the limb ends at the wrist, so the resting offset
        // between them is turned and taken off.
        return (grip - Vector3.Transform(skeleton[side["Grip"]] - skeleton[side["Hand"]], rotation), rotation);
    }

    Pose WithGripSlung(Pose pose)
    {
        // Measured after the arms are placed, because the grip is a child of the hand: the spot on
        // the back has to be expressed relative to wherever the hand ended up.
        var (chest, grip) = (skeleton.Posed("Chest", pose), skeleton.Posed("GripR", pose));
        var intoHand = Quaternion.Conjugate(grip.Rotation);
        var place = chest.Place + Vector3.Transform(pose[Posing.Sling, Channel.Move], chest.Rotation);
        var turn = Space.Rotation(-Skeleton.GripAngles) * intoHand * chest.Rotation * RotationOf(pose, Posing.Sling);
        return pose.Set("GripR", Channel.Move, Vector3.Transform(place - grip.Place, intoHand))
            .Set("GripR", Channel.Turn, Space.Angles(turn));
    }

    /// <param name="way">1 for a joint that points forward, as a knee does, and -1 for an elbow.</param>
    Pose Reaching(Pose pose, string[] limb, Vector3 goal, int way, float splay)
    {
        var upper = Vector3.Distance(skeleton[limb[0]], skeleton[limb[1]]);
        var lower = Vector3.Distance(skeleton[limb[1]], skeleton[limb[2]]);
        var (root, trunk) = skeleton.Posed(limb[0], pose = pose.Turn(limb[0], 0));
        var along = Vector3.Normalize(goal - root);
        // Kept short of the full length so that the triangle exists, and off zero for the division
        // below. A goal out of range is pointed at but not reached.
        var distance = Math.Clamp(Vector3.Distance(goal, root), 8, upper + lower - 0.01f);

        var right = Vector3.Transform(Vector3.UnitX, trunk);
        // For a leg that hangs straight down, the cross product points forward; an elbow's way
        // turns it backward. Splay leans it sideways, and the next line makes it square to the
        // limb.
        var pointing = Vector3.Cross(along, right) * way + right * splay;
        pointing = Vector3.Normalize(pointing - along * Vector3.Dot(pointing, along));

        // The law of cosines gives how far along the line the joint lies. Two bones of 40 across a
        // distance of 48 give 24 along and 32 out.
        var toJoint = (distance * distance + upper * upper - lower * lower) / (2 * distance);
        var joint = along * toJoint + pointing * MathF.Sqrt(MathF.Max(0, upper * upper - toJoint * toJoint));
        // Both bones share this axis, so the joint bends in one plane.
        var hinge = Vector3.Cross(pointing, along) * way;
        pose = skeleton.Oriented(pose, limb[0], Along(joint));
        return skeleton.Oriented(pose, limb[1], Along(along * distance - joint));

        Quaternion Along(Vector3 bone)
        {
            // A bone runs down its own negative Y, so its up is opposite to its direction.
            var up = -Vector3.Normalize(bone);
            return Quaternion.CreateFromRotationMatrix(Matrix4x4.Create(
                new Vector4(hinge, 0), new Vector4(up, 0), new Vector4(Vector3.Cross(hinge, up), 0), Vector4.UnitW));
        }
    }
}
