namespace Lampblack.Engine.Animation;

/// <summary>Advances a world's running animators.</summary>
sealed class AnimationSystem
{
    readonly List<Animator> animators = [];
    readonly List<Animator> due = [];

    public void Add(Animator animator) => animators.Add(animator);

    public void Remove(Animator animator) => animators.Remove(animator);

    public void Advance(float seconds)
    {
        // A clip's event may show or hide other animators.
        due.AddRange(animators);
        foreach (var animator in due)
            if (animator.IsRunning) animator.Advance(seconds);
        due.Clear();
    }
}
