namespace Lampblack.Game.Scripting;

/// <summary>
/// Keeps an image over an objective, or at the screen's edge toward it, with the distance. Its own object stands for
/// the player's view.
/// </summary>
public sealed class MissionWaypoint : Component
{
    [Required] public Image img = null!;
    [Required] public Label meter = null!;

    public Transform? target;

    int shownMetres = -1;

    protected override void OnFrame()
    {
        if (!target.Exists() || !img.Exists() || World.Graphics.MainCamera is not { } camera) return;

        var (screen, margin) = (World.Graphics.ScreenSize, img.Area.Size / 2);
        var point = camera.WorldToScreen(target.Position).AsVector2();
        var way = target.Position - Transform.Position;

        // What is behind the camera projects to the opposite side.
        if (Vector3.Dot(way, Transform.Forward) < 0)
            point.X = point.X < (int)screen.X / 2 ? screen.X - margin.X : margin.X;
        img.Rect.CentreOn(Vector2.Max(Vector2.Min(point, screen - margin), margin));

        if ((int)way.Length() is var metres && metres != shownMetres)
            meter.IfExists()?.Text = $"{shownMetres = metres}m";
    }
}
