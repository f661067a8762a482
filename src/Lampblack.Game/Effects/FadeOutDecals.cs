namespace Lampblack.Game.Effects;

/// <summary>Fades a bullet mark and returns it to the pool. It sits on the mark's child, with the renderer.</summary>
public sealed class FadeOutDecals : Component
{
    /// <summary>The seconds for which it shows in full. It is back in the pool after twice that.</summary>
    public int markDuration = 10;

    float startTime;
    Material material = null!;

    float Alpha
    {
        get => material.Colour.A;
        set => material.Colour = material.Colour with { A = value };
    }

    public void InitializeDecal() => (startTime, Alpha) = (Clock.Now + markDuration, 1);

    public void ReturnToPool()
    {
        if (Owner.Parent is { } mark) VornObjectPool.instance?.TakeBack(mark);
    }

    protected override void OnCheck(SceneCheck check) => check.Needs<Renderer>();

    protected override void OnCreated() => material = Owner.Require<Renderer>().OwnMaterial;

    protected override void OnFrame()
    {
        if (Clock.Now <= startTime) return;

        Alpha = Math.Max(Alpha - Clock.FrameTime, 0);
        if (Clock.Now > startTime + markDuration) ReturnToPool();
    }
}
