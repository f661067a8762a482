/*
 * Loads the chain of files, merges their parameters and states by name, and turns each merged
 * entry into a State with its clip, events and transitions. Later files override earlier ones, so
 * the controller's own file has the last word. Parameters must be complete before states, and
 * states before transitions, because each step looks up the one before. Most faults are gathered
 * by Refuse and thrown together at the end, while a broken chain or a lack of states stops the
 * build at once. The collections are filled only once, so a builder serves a single Build.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lampblack.Engine.Animation;

/// <summary>Makes a controller from its file and those that it is based on, and reports all their faults.</summary>
sealed partial class ControllerBuilder(AssetFile asset)
{
    const float DefaultFade = 0.15f;

    /// <summary>From the first base to the controller's own file.</summary>
    readonly List<ControllerFile> files = [];

    readonly OrderedDictionary<string, Parameter> parameters = [];
    readonly OrderedDictionary<string, (ControllerFile File, PlacedName Name, StateEntry Entry)> entries = [];
    readonly OrderedDictionary<string, State> states = [];
    readonly List<Channel> channels = [];
    readonly HashSet<Channel> keyedChannels = [];
    readonly List<Fault> faults = [];

    /// <summary>
    /// The file nearest the controller's own wins, as with the model in FindClip.
    /// </summary>
    float Fade => files.FindLast(file => file.Fade is not null)?.Fade ?? DefaultFade;

    public AnimationController Build()
    {
        ReadFiles();
        foreach (var file in files)
        {
            foreach (var (name, initial) in file.Parameters) AddParameter(file, name, initial);
            // An override replaces the whole entry but keeps the place of the first definition,
            // and that place decides the priority of its 'when'. The file is stored too, so that
            // faults point to where the entry was written.
            foreach (var (name, entry) in file.States) entries[name.Text] = (file, name, entry);
        }

        if (entries.Count == 0) throw asset.Fault("a controller needs at least one state", 1);

        foreach (var (file, name, entry) in entries.Values) states[name.Text] = MakeState(file, name, entry);
        AddTransitions();
        if (faults.Count > 0) throw new ContentException([.. faults.OrderBy(f => f.File).ThenBy(f => f.Line)]);

        return new([.. parameters.Values], [.. states.Values], [.. channels], Fade)
        {
            KeyedChannels = [.. keyedChannels],
        };
    }

    void ReadFiles()
    {
        files.Add(ControllerFile.Load(asset));
        // Follows the chain from the front: A, then B and A, then C, B and A. A path that is met
        // twice would make this loop endless, so it is thrown at once and not gathered.
        while (files[0] is { BasedOn: { } name } file)
        {
            ControllerFile basis;
            try
            {
                basis = asset.Library.Load<ControllerFile>(name.Text);
            }
            catch (ContentException unknown) when (unknown.Faults is [{ File: "" } fault])
            {
                // A lone fault that names no file is moved to the line that asked for the base;
                // other faults already say where they belong.
                throw new ContentException(new Fault(file.Path, name.Line, fault.Message));
            }

            if (files.Exists(other => other.Path == basis.Path))
                throw new ContentException(new Fault(file.Path, name.Line, $"'{name}' is based on itself"));
            files.Insert(0, basis);
        }
    }

    void AddParameter(ControllerFile file, PlacedName name, string initial)
    {
        var value = initial is "trigger" or "false" ? 0 : initial == "true" ? 1 : NumberIn(initial);
        if (value is null) Refuse(file, name, $"expected a number, true, false or trigger, found '{initial}'");
        // A refused value is still added, as 0, so that later mentions of the parameter do not
        // raise faults of their own.
        parameters[name.Text] = new(name.Text, value ?? 0, initial == "trigger");
    }

    State MakeState(ControllerFile file, PlacedName name, StateEntry entry)
    {
        var clip = entry.Keys is null ? FindClip(file, name, entry) : MakeClip(file, entry);
        // Channels are shared by the whole controller, and Slots maps a clip's tracks to them.
        // With Hips and Spine already listed, a clip that moves Spine and Head appends Head and
        // gets the slots 1 and 2. The append must come before IndexOf.
        channels.AddRange([.. clip.Tracks.Select(track => track.Channel).Except(channels)]);
        return new()
        {
            Name = name.Text,
            Clip = clip,
            Slots = Array.ConvertAll(clip.Tracks, track => channels.IndexOf(track.Channel)),
            Loop = entry.Loop,
            Speed = entry.Speed,
            SpeedParameter = entry.SpeedFrom is { } parameter ? FindParameter(file, parameter) : null,
            Events = [.. entry.Events.Select(pair => MakeEvent(file, pair.Key, pair.Value))],
        };
    }

    Clip FindClip(ControllerFile file, PlacedName state, StateEntry entry)
    {
        // The state's own model comes first, then that of the last file to name one, so a
        // controller can give inherited states a new model.
        var model = entry.Model ?? files.FindLast(other => other.Model is not null)?.Model;
        var name = entry.Clip ?? state.Text;
        // A state that names no clip, with no model anywhere, is allowed and stays still. Once
        // there is a model, the state's name must match one of its clips.
        if (name == StateEntry.NoClip || (model is null && entry.Clip is null)) return Clip.Still;
        if (model?.Clips.GetValueOrDefault(name) is { } clip) return clip;

        Refuse(file, state, model is null
            ? $"there is no model to take the clip '{name}' from"
            : $"the model '{model.Name}' has no clip '{name}'.{Names.Suggest(name, model.Clips.Keys)}");
        return Clip.Still;
    }

    Clip MakeClip(ControllerFile file, StateEntry entry)
    {
        List<ClipTrack> tracks = [];
        var length = 0f;
        foreach (var (name, keys) in entry.Keys!)
        {
            if (Channel.Parse(name.Text) is not { } channel)
            {
                Refuse(file, name, $"expected position, rotation, scale or Component.field, found '{name}'");
            }
            else if (keys.Count == 0 || keys.Keys[0] < 0)
            {
                Refuse(file, name, $"'{name}' needs keys, at times from 0");
            }
            else
            {
                tracks.Add(Keyframes.ToTrack(channel, keys, entry.Linear));
                keyedChannels.Add(channel);
                // Relies on keys being sorted by time. The longest track sets the length: last
                // keys at 0.5 and 1.2 give 1.2, and the shorter track holds its final value until
                // then.
                length = Math.Max(length, keys.Keys[^1]);
            }
        }

        return new(length, [.. tracks]);
    }

    ClipEvent MakeEvent(ControllerFile file, float at, PlacedName call)
    {
        var parts = CallForm().Match(call.Text);
        if (!parts.Success) Refuse(file, call, $"expected a call like 'Step' or 'PlayTrack(2)', found '{call}'");
        if (at is < 0 or > 1) Refuse(file, call, "an event's time is a share of the clip, from 0 to 1");

        var argument = parts.Groups["argument"].Value.Trim();
        // Whole numbers are tried before fractions, so '2' is passed as an int, '2.5' as a float,
        // 'true' as a bool and 'left' as text. 'Step' and 'Step()' both pass null.
        return new(at, parts.Groups["name"].Value, argument switch
        {
            "" => null,
            "true" or "false" => argument == "true",
            _ when int.TryParse(argument, CultureInfo.InvariantCulture, out var whole) => whole,
            _ => NumberIn(argument) ?? (object)argument,
        });
    }

    int? FindParameter(ControllerFile file, PlacedName name)
    {
        // The index is also the place in the finished controller's Parameters, which conditions
        // and speeds use; overriding a parameter does not move it.
        if (parameters.IndexOf(name.Text) is >= 0 and var index) return index;

        Refuse(file, name, $"there is no parameter '{name}'.{Names.Suggest(name.Text, parameters.Keys)}");
        return null;
    }

    void Refuse(ControllerFile file, PlacedName at, string message) => faults.Add(new(file.Path, at.Line, message));

    /// <summary>
    /// Reads numbers alike whatever the machine's language, and rejects NaN and infinities.
    /// </summary>
    static float? NumberIn(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : null;

    [GeneratedRegex(@"^(?<name>\w+)(\((?<argument>.*)\))?$")]
    private static partial Regex CallForm();
}
