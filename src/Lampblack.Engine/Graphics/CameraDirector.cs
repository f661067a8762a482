namespace Lampblack.Engine.Graphics;

/// <summary>Keeps the camera on its object at the live virtual camera, and blends when another becomes live.</summary>
[Order(100)]
public sealed class CameraDirector : Component
{
    public CameraBlend DefaultBlend { get; set; } = new(BlendStyle.EaseInOut, 2);

    /// <summary>Before the default: the first that names both cameras, else the first that fits.</summary>
    public List<PairBlend> Blends { get; set; } = [];

    CameraBlend blend;
    float elapsed;

    // A blend starts from the outgoing camera, which may move on; one that cuts into another, from where that was.
    VirtualCamera? outgoing;
    Shot start, shown;

    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => !blend.IsOverAfter(elapsed);

    protected internal override void OnCheck(SceneCheck check) => check.Needs<Camera>();

    protected override void OnLateFrame()
    {
        if (Highest() is not { } chosen) return;
        if (chosen != Live) GoTo(chosen);

        elapsed += Clock.FrameTime;
        if (outgoing.Exists()) start = new(outgoing);
        shown = IsBlending ? start.Towards(new(chosen), blend.ShareAfter(elapsed)) : new(chosen);

        Transform.SetPose(shown.Position, shown.Rotation);
        Owner.Get<Camera>()?.FieldOfView = shown.FieldOfView;
    }

    /// <summary>So that it opens with a cut when it is next shown.</summary>
    protected override void OnDisabled() => (Live, blend) = (null, CameraBlend.Cut);

    VirtualCamera? Highest()
    {
        var best = Live is { IsRunning: true } ? Live : null;
        foreach (var camera in World.Graphics.VirtualCameras)
            if (best is null || camera.Priority > best.Priority) best = camera;
        return best;
    }

    void GoTo(VirtualCamera next)
    {
        (outgoing, start) = (IsBlending ? null : Live, shown);
        (blend, elapsed) = (Live is null ? CameraBlend.Cut : BlendBetween(Live, next), 0);
        Live = next;
    }

    CameraBlend BlendBetween(VirtualCamera from, VirtualCamera to)
    {
        var pair = Blends.Find(pair => pair.From == from && pair.To == to)
            ?? Blends.Find(pair => (pair.From ?? from) == from && (pair.To ?? to) == to);
        return pair?.Blend ?? DefaultBlend;
    }

    readonly record struct Shot(Vector3 Position, Quaternion Rotation, float FieldOfView)
    {
        public Shot(VirtualCamera camera)
            : this(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView) { }

        public Shot Towards(Shot end, float share) => new(
            Vectors.Blend(Position, end.Position, share),
            Rotations.Blend(Rotation, end.Rotation, share),
            Maths.Blend(FieldOfView, end.FieldOfView, share));
    }
}
