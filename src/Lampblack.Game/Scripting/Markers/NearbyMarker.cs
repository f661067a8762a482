namespace Lampblack.Game.Scripting;

/// <summary>A sprite in the world that shows only while the player is near.</summary>
public abstract class NearbyMarker : Component
{
    /// <summary>In metres; the boundary counts as inside.</summary>
    public float minDistance = 5;

    protected SpriteRenderer Sprite => field ??= Owner.Require<SpriteRenderer>();

    protected Transform? View => World.Graphics.MainCamera?.Transform;

    /// <summary>Null in a scene with no player.</summary>
    protected bool? PlayerIsNear => World.Player?.PlayerObject.IfExists() is { } player
        ? Transform.DistanceTo(player.Transform) <= minDistance
        : null;

    protected override void OnCheck(SceneCheck check) => check.Needs<SpriteRenderer>();
}

/// <summary>A marker that lies flat to the view.</summary>
public sealed class BillboardIndicator : NearbyMarker
{
    bool isVisible;

    public void SetVisible(bool value) => Sprite.Enabled = isVisible = value;

    protected override void OnCreated() => SetVisible(false);

    protected override void OnFrame()
    {
        if (PlayerIsNear is { } near && near != isVisible) SetVisible(near);
    }

    protected override void OnLateFrame()
    {
        if (isVisible && View is { } view) Transform.LookAlong(view.Forward);
    }
}

/// <summary>A marker that stays upright as it turns to the view.</summary>
public sealed class Indicator : NearbyMarker
{
    protected override void OnFrame() => Sprite.Enabled = PlayerIsNear == true;

    protected override void OnLateFrame()
    {
        if (View is { } view) Transform.LookAlong((Transform.Position - view.Position).Flat);
    }
}
