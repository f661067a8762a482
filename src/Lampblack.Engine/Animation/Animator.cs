namespace Lampblack.Engine.Animation;

/// <summary>
/// Runs a controller on its object and those beneath it. Disabling it holds the pose; hiding the object takes it back
/// to the first state and the parameters' first values.
/// </summary>
[Order(-500)]
public sealed class Animator : Component
{
    /// <summary>Multiplies the speed of every state and fade.</summary>
    public float Speed = 1;

    StateMachine? machine;
    Rig? rig;
    bool created;

    /// <summary>A new one fades in at its first state, and keeps the parameters that it shares with the old.</summary>
    public AnimationController? Controller
    {
        get => machine?.Controller;
        set
        {
            if (value == Controller) return;

            var old = machine;
            machine = value is null ? null : new(value);
            if (created) Rebind(old);
        }
    }

    /// <summary>The name of the state that is playing or fading in.</summary>
    public string? State => machine?.State.Name;

    /// <summary>1 at the clip's end, and growing on from there. With no state or clip it counts as finished.</summary>
    public float NormalisedTime => (float)(machine?.Time ?? 1);

    /// <summary>Has a controller and is active in the scene.</summary>
    public bool IsInitialised => rig is not null && Owner.ActiveInScene;

    /// <summary>Sets a parameter. One that the controller does not have is ignored.</summary>
    public void Set(string parameter, float value) => machine?[parameter] = value;

    /// <inheritdoc cref="Set(string, float)"/>
    public void Set(string parameter, bool value) => Set(parameter, value ? 1 : 0);

    /// <summary>Sets a trigger, which waits until a transition takes it. A hidden object takes none.</summary>
    public void Trigger(string parameter)
    {
        if (Owner.ActiveInScene) Set(parameter, true);
    }

    /// <summary>A bool or a waiting trigger reads as 1, and an unknown parameter as 0.</summary>
    public float ValueOf(string parameter) => machine?[parameter] ?? 0;

    protected internal override void OnCheck(SceneCheck check)
    {
        if (Controller is not { } controller) return;

        CheckKeyedChannels(check, controller.KeyedChannels);
        CheckClipNodes(check, controller);
    }

    void CheckKeyedChannels(SceneCheck check, Channel[] channels)
    {
        if (channels is []) return;

        // A template's root has no parent yet.
        var trial = new Rig(channels, Owner);
        foreach (var (index, channel) in channels.Index())
        {
            if (!trial.Has(index) && !(channel.Node == ".." && Owner.Parent is null))
                check.Fault($"its controller moves '{channel}', which is not there", nameof(Controller));
        }
    }

    /// <summary>
    /// A model's clips move bones by name. Put on a figure whose bones are named otherwise, they would leave it
    /// standing in its rest pose, so the line reported is the outermost that describes the figure. A bone elsewhere in
    /// the tree is no fault: an animator on the spine plays only the upper body of clips made for the whole.
    /// </summary>
    void CheckClipNodes(SceneCheck check, AnimationController controller)
    {
        var names = Owner.Root.Subtree(includeInactive: true).Select(node => node.Name).ToHashSet();
        List<string> missing = [.. controller.Channels.Except(controller.KeyedChannels)
            .Select(channel => channel.Node)
            .Where(node => node is not ("" or "..") && !names.Contains(node))
            .Distinct()];
        if (missing is []) return;

        string[] own = [.. Owner.Subtree(includeInactive: true).Skip(1).Select(node => node.Name)];
        check.Fault($"its controller's clips move nodes that are not there: {Names.EachWithNearest(missing, own)}");
    }

    protected override void OnCreated()
    {
        created = true;
        Rebind(null);
    }

    protected override void OnEnabled() => World.Animation.Add(this);

    protected override void OnDisabled()
    {
        World.Animation.Remove(this);
        if (!Owner.ActiveInScene) machine?.Reset();
    }

    internal void Advance(float seconds)
    {
        if (machine is null || rig is null) return;

        machine.Advance(float.IsFinite(Speed) && Speed > 0 ? seconds * Speed : 0, rig.Rest);
        rig.Apply(machine.Pose);
        if (machine.State.Events.Length > 0) SendEvents(machine);
    }

    void Rebind(StateMachine? old)
    {
        // The new rig takes what it finds for the rest pose, so the old one's work is undone first.
        rig?.Apply(rig.Rest);
        rig = machine is null ? null : new(machine.Controller.Channels, Owner);
        if (machine is null || rig is null || old is null) return;

        machine.TakeOverFrom(old, rig.Rest);
        if (machine.HasPose) rig.Apply(machine.Pose);
    }

    void SendEvents(StateMachine playing)
    {
        var (state, from, to) = (playing.State, playing.TimeBefore, playing.Time);
        var (firstLap, lastLap) = state.Loop ? (Math.Max(Math.Floor(from), 0), Math.Floor(to)) : (0, 0);
        for (var lap = firstLap; lap <= lastLap; lap++)
        {
            foreach (var clipEvent in state.Events)
            {
                // A receiver may hide the object or swap the controller.
                if (!IsRunning || machine != playing) return;

                var time = lap + clipEvent.At;
                if (from < time && time <= to) Owner.SendUpwards(clipEvent.Method, clipEvent.Value);
            }
        }
    }
}
