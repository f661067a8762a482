namespace Lampblack.Game.Scripting;

/// <summary>Shows an object at the start, and after a time destroys it and its own.</summary>
public sealed class DestroyObjectWithTime : Component
{
    [Required] public SceneObject ObjectDestroy = null!;

    /// <summary>In whole seconds.</summary>
    public int waitTime;

    protected override void OnStart()
    {
        ObjectDestroy.IfExists()?.SetActive(true);
        StartRoutine(WaitForSec(), nameof(WaitForSec));
    }

    IEnumerator<Wait> WaitForSec()
    {
        yield return Wait.Seconds(waitTime);
        ObjectDestroy.IfExists()?.Destroy();
        Owner.Destroy();
    }
}
