namespace Lampblack.Game.Settings;

/// <summary>The first one in a game sets the frame rate and stays through scene loads; later ones do nothing.</summary>
public sealed class GlobalFrameRate : Component
{
    public const int Target = 61;

    protected override void OnCreated()
    {
        if (!World.Instances.Register(this)) return;

        World.Graphics.TargetFrameRate = Target;
        Owner.SurviveLoads();
    }
}
