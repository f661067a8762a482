namespace Lampblack.Engine.Animation;

/// <summary>One animator's run through a controller: its parameters, its state, and the pose that they give.</summary>
sealed class StateMachine
{
    readonly float[] parameters;

    /// <summary>What is being faded out: the previous state's pose, or else a frozen one.</summary>
    readonly Vector4[] fading;

    State? previous;
    double previousTime;
    float fadeLength;
    float fadeLeft;
    bool justEntered;

    public StateMachine(AnimationController controller)
    {
        Controller = controller;
        parameters = new float[controller.Parameters.Length];
        Pose = new Vector4[controller.Channels.Length];
        fading = new Vector4[Pose.Length];
        State = controller.States[0];
        Reset();
    }

    public AnimationController Controller { get; }
    public State State { get; private set; }

    /// <summary>How many times over the state's clip has been played.</summary>
    public double Time { get; private set; }

    /// <summary>The time before the last advance; below 0 if the state began in it.</summary>
    public double TimeBefore { get; private set; }

    /// <summary>A value for each of the controller's channels.</summary>
    public Vector4[] Pose { get; }

    public bool HasPose { get; private set; }

    public float this[string parameter]
    {
        get => Controller.IndexOf(parameter) is { } index ? parameters[index] : 0;
        set
        {
            if (Controller.IndexOf(parameter) is { } index && float.IsFinite(value)) parameters[index] = value;
        }
    }

    public void Reset()
    {
        for (var i = 0; i < parameters.Length; i++) parameters[i] = Controller.Parameters[i].Initial;
        HasPose = false;
        Enter(Controller.States[0], 0);
    }

    /// <summary>Keeps the parameters that both controllers have, and fades in from the other's last pose.</summary>
    public void TakeOverFrom(StateMachine other, ReadOnlySpan<Vector4> rest)
    {
        foreach (var parameter in other.Controller.Parameters) this[parameter.Name] = other[parameter.Name];
        if (!other.HasPose) return;

        for (var i = 0; i < Pose.Length; i++)
        {
            var shared = Array.IndexOf(other.Controller.Channels, Controller.Channels[i]);
            Pose[i] = fading[i] = shared < 0 ? rest[i] : other.Pose[shared];
        }

        HasPose = true;
        fadeLength = fadeLeft = Controller.Fade;
    }

    public void Advance(float seconds, ReadOnlySpan<Vector4> rest)
    {
        TakeOpenTransition();

        TimeBefore = justEntered ? -1 : Time;
        justEntered = false;
        Time += seconds * RateOf(State);
        rest.CopyTo(Pose);
        State.Sample(Time, Pose);
        HasPose = true;

        fadeLeft -= seconds;
        if (fadeLeft > 0) BlendInFading(seconds, rest);
    }

    void TakeOpenTransition()
    {
        foreach (var transition in State.Transitions)
        {
            if (!IsOpen(transition)) continue;

            foreach (var condition in transition.Conditions)
                if (condition.IsTrigger) parameters[condition.Parameter] = 0;

            if (transition.To is { } state) Enter(state, transition.Fade);
            return;
        }
    }

    bool IsOpen(Transition transition)
    {
        foreach (var condition in transition.Conditions)
            if (!condition.Holds(parameters)) return false;

        return Time >= transition.After;
    }

    void Enter(State state, float fade)
    {
        // A fade that is cut short is frozen where it stands, so that nothing jumps.
        previous = HasPose && fadeLeft <= 0 ? State : null;
        previousTime = Time;
        Pose.CopyTo(fading, 0);
        fadeLength = fadeLeft = HasPose ? fade : 0;

        State = state;
        Time = state.Clip.Length > 0 ? 0 : 1;
        justEntered = true;
    }

    void BlendInFading(float seconds, ReadOnlySpan<Vector4> rest)
    {
        if (previous is not null)
        {
            previousTime += seconds * RateOf(previous);
            rest.CopyTo(fading);
            previous.Sample(previousTime, fading);
        }

        var share = fadeLeft / fadeLength;
        for (var i = 0; i < Pose.Length; i++) Pose[i] = Controller.Channels[i].Blend(Pose[i], fading[i], share);
    }

    /// <summary>In clips a second.</summary>
    float RateOf(State state)
    {
        var speed = Math.Abs(state.Speed * (state.SpeedParameter is { } index ? parameters[index] : 1));
        return state.Clip.Length > 0 ? speed / state.Clip.Length : speed;
    }
}
