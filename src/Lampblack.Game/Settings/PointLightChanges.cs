namespace Lampblack.Game.Settings;

/// <summary>Has some lights worked out for every pixel, whatever the quality level.</summary>
public sealed class PointLightChanges : Component
{
    public List<Light?> LightList = [];

    protected override void OnStart()
    {
        foreach (var light in LightList) light.IfExists()?.Mode = LightMode.PerPixel;
    }
}
