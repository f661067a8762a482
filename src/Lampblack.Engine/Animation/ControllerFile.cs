namespace Lampblack.Engine.Animation;

/// <summary>A file of content/animators as it is written.</summary>
sealed class ControllerFile : IAsset<ControllerFile>
{
    /// <summary>Another controller to begin from. States of the same name replace its own.</summary>
    public PlacedName? BasedOn { get; set; }

    /// <summary>Where the states' clips come from.</summary>
    public Model? Model { get; set; }

    /// <summary>The seconds that a change of state takes, unless the state or the transition says otherwise.</summary>
    public float? Fade { get; set; }

    /// <summary>Each with its first value: a number, true, false, or the word "trigger".</summary>
    public OrderedDictionary<PlacedName, string> Parameters { get; set; } = [];

    /// <summary>The first is where an animator begins.</summary>
    public OrderedDictionary<PlacedName, StateEntry> States { get; set; } = [];

    /// <summary>Tried in order, before any state's own "when" and "then".</summary>
    public TransitionEntry[] Transitions { get; set; } = [];

    public string Path { get; private set; } = "";

    public static string Folder => AnimationController.Folder;
    public static string Extension => AnimationController.Extension;

    public static ControllerFile Load(AssetFile file)
    {
        var read = file.ReadYaml<ControllerFile>();
        read.Path = file.Path;
        return read;
    }
}

sealed class StateEntry
{
    public const string NoClip = "none";

    /// <summary>By default the model's clip of the state's name; "none" for the rest pose.</summary>
    public string? Clip { get; set; }

    /// <summary>For a clip from another model than the controller's.</summary>
    public Model? Model { get; set; }

    /// <summary>A clip written out: for each channel, its values by seconds.</summary>
    public OrderedDictionary<PlacedName, SortedList<float, Vector3>>? Keys { get; set; }

    /// <summary>Joins the keys with straight lines instead of easing through them.</summary>
    public bool Linear { get; set; }

    public bool Loop { get; set; }

    /// <summary>Below 0, the clip is played backwards.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>A parameter that multiplies the speed.</summary>
    public PlacedName? SpeedFrom { get; set; }

    /// <summary>Calls such as "Step" or "PlayTrack(2)", by the share of the clip played, from 0 to 1.</summary>
    public SortedList<float, PlacedName> Events { get; set; } = [];

    /// <summary>Leads here from any state. Of several that hold, the state written last wins.</summary>
    public PlacedName? When { get; set; }

    /// <summary>Follows at the clip's end, before which only a trigger or a later state takes over.</summary>
    public PlacedName? Then { get; set; }

    /// <summary>The seconds that fading into this state takes.</summary>
    public float? Fade { get; set; }
}

sealed class TransitionEntry
{
    /// <summary>Empty for any state.</summary>
    public PlacedName[] From { get; set; } = [];

    public required PlacedName To { get; set; }

    /// <summary>Such as "Attack and AttackState == 1 and not Hit".</summary>
    public PlacedName? When { get; set; }

    /// <summary>The normalised time to wait for; with no condition, the clip's end by default.</summary>
    public float? After { get; set; }

    public float? Fade { get; set; }
}
