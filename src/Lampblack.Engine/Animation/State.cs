namespace Lampblack.Engine.Animation;

/// <summary>One state of a controller: a clip, how it is played, and the ways out.</summary>
sealed class State
{
    public required string Name { get; init; }
    public required Clip Clip { get; init; }

    /// <summary>For each of the clip's tracks, the index of its channel in the controller.</summary>
    public required int[] Slots { get; init; }

    public bool Loop { get; init; }

    /// <summary>Below 0, the clip is played backwards.</summary>
    public float Speed { get; init; }

    /// <summary>The index of a parameter that multiplies the speed.</summary>
    public int? SpeedParameter { get; init; }

    public ClipEvent[] Events { get; init; } = [];

    /// <summary>The first of these that is open is taken.</summary>
    public List<Transition> Transitions { get; } = [];

    /// <summary>Writes the channels that the clip moves into a pose.</summary>
    public void Sample(double normalisedTime, Span<Vector4> pose)
    {
        var share = (float)(Loop ? normalisedTime % 1 : Math.Min(normalisedTime, 1));
        var seconds = (Speed < 0 ? 1 - share : share) * Clip.Length;
        for (var i = 0; i < Slots.Length; i++) pose[Slots[i]] = Clip.Tracks[i].Sample(seconds);
    }
}

/// <summary>A message that is sent when a share of the clip, from 0 to 1, has been played.</summary>
sealed record ClipEvent(float At, string Method, object? Value);

/// <param name="To">Null to stay, which shuts the transitions after this one.</param>
/// <param name="After">The normalised time from which it is open.</param>
/// <param name="Fade">In seconds.</param>
sealed record Transition(State? To, Condition[] Conditions, float After, float Fade);
