namespace Lampblack.Engine.Graphics;

/// <summary>What a world has to draw, and how well it is to be drawn.</summary>
public sealed class GraphicsSystem(World world)
{
    readonly Atmosphere usualAtmosphere = new();
    readonly QualityLevel[] levels = world.Settings.QualityLevels;
    Camera? mainCamera;

    /// <summary>The enabled ones, like the lights and outlines.</summary>
    public List<Renderer> Renderers { get; } = [];

    public List<Light> Lights { get; } = [];
    public List<Outline> Outlines { get; } = [];

    /// <summary>The player's camera, also while a cutscene hides it.</summary>
    public Camera? MainCamera => mainCamera.Exists() && mainCamera.IsMain ? mainCamera : mainCamera = FindMainCamera();

    /// <summary>The camera that draws.</summary>
    public Camera? ActiveCamera
    {
        get
        {
            Camera? chosen = null;
            foreach (var camera in Cameras)
                if (chosen is null || camera.Priority >= chosen.Priority) chosen = camera;
            return chosen;
        }
    }

    public Atmosphere Atmosphere => Atmospheres is [.., var latest] ? latest : usualAtmosphere;

    /// <summary>The window's width and height in pixels.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>An index into the quality levels of game.yaml. The game begins at the highest.</summary>
    public int QualityLevel
    {
        get;
        set => field = Math.Clamp(value, 0, levels.Length - 1);
    } = world.Settings.QualityLevels.Length - 1;

    public QualityLevel Quality => levels[QualityLevel];

    /// <summary>Multiplies the quality level's resolution. The interface stays sharp.</summary>
    public float ResolutionFactor { get; set; } = 1;

    /// <summary>Frames a second; 0 or less for no limit.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public bool VerticalSync { get; set; }

    internal List<Camera> Cameras { get; } = [];
    internal List<VirtualCamera> VirtualCameras { get; } = [];
    internal List<Atmosphere> Atmospheres { get; } = [];

    static Camera? FindMainCamera(SceneObject within)
    {
        if (within.Tag == Camera.MainTag && within.Get<Camera>() is { } camera) return camera;

        foreach (var child in within.ChildSpan)
            if (FindMainCamera(child) is { } found) return found;
        return null;
    }

    Camera? FindMainCamera()
    {
        foreach (var camera in Cameras)
            if (camera.IsMain) return camera;

        // A hidden one may never have been created, so it is looked for rather than registered.
        foreach (var root in world.RootList)
            if (FindMainCamera(root) is { } found) return found;
        return null;
    }
}
