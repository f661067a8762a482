namespace Lampblack.Game.Effects;

/// <summary>Keeps its light dark but for a flash that dies away: the glare of a blast.</summary>
public sealed class LightFlash : Component
{
    /// <summary>In seconds.</summary>
    public float duration = 0.6f;

    Light light = null!;
    float brightest, endsAt;

    public void Flash() => endsAt = Clock.Now + duration;

    protected override void OnCheck(SceneCheck check) => check.Needs<Light>();

    protected override void OnCreated()
    {
        light = Owner.Require<Light>();
        (brightest, light.Enabled) = (light.Intensity, false);
    }

    protected override void OnLateFrame()
    {
        var left = Maths.Fraction(0, duration, endsAt - Clock.Now);
        (light.Intensity, light.Enabled) = (brightest * left * left, left > 0);
    }
}
