namespace Lampblack.Game.Scripting;

/// <summary>Chooses how the next changes of virtual camera are blended. Durations are seconds.</summary>
public sealed class CameraBlendController : Component
{
    /// <summary>By default, the one on the main camera.</summary>
    public CameraDirector? brain;

    CameraDirector? Director => (brain ??= World.Graphics.MainCamera?.Owner.Get<CameraDirector>()).IfExists();

    public void SetCut() => Director?.DefaultBlend = CameraBlend.Cut;

    public void SetEaseInOut(float duration) => Director?.DefaultBlend = new(BlendStyle.EaseInOut, duration);

    public void SetLinear(float duration) => Director?.DefaultBlend = new(BlendStyle.Linear, duration);

    /// <summary>Also drops the blends for pairs, so that it holds between any two cameras.</summary>
    public void SetCustom(Curve curve, float duration)
    {
        Director?.Blends = [];
        Director?.DefaultBlend = new(BlendStyle.Custom, duration, curve);
    }

    protected override void OnCheck(SceneCheck check)
    {
        var mainCameras = check.Objects.Where(found => found.Tag == Camera.MainTag);
        if (brain is null && mainCameras.All(main => main.Get<CameraDirector>() is null))
            check.Fault($"needs '{nameof(brain)}', as the main camera has no {nameof(CameraDirector)}");
    }
}
