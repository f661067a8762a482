namespace Lampblack.Game.Scripting;

/// <summary>A development aid: logs the speed of its object's body in every frame.</summary>
public sealed class SpeedCounter : Component
{
    const float KilometresAnHour = 3.6f;

    protected override void OnCheck(SceneCheck check) => check.Needs<Body>();

    protected override void OnFrame()
    {
        if (Owner.Get<Body>() is { } rb) Log.Info($"Velocidade: {rb.Velocity.Length() * KilometresAnHour} km/h");
    }
}
