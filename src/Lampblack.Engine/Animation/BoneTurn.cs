namespace Lampblack.Engine.Animation;

/// <summary>Turns a bone on top of its pose, whether or not a clip sets that pose afresh in each frame.</summary>
sealed class BoneTurn(Transform bone)
{
    Quaternion posed = bone.LocalRotation;
    Quaternion turned = bone.LocalRotation;

    /// <summary>The first object of that name on or below another.</summary>
    public static BoneTurn? Find(string name, SceneObject below) =>
        below.Subtree(includeInactive: true).FirstOrDefault(node => node.Name == name) is { } found
            ? new(found.Transform)
            : null;

    public void Set(float pitch, float yaw)
    {
        if (bone.LocalRotation != turned) posed = bone.LocalRotation;
        bone.LocalRotation = posed * Rotations.FromEuler(pitch, yaw, 0);
        turned = bone.LocalRotation;
    }
}
