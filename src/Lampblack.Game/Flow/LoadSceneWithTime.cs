namespace Lampblack.Game.Flow;

/// <summary>Loads a scene of the list some time after it starts.</summary>
public sealed class LoadSceneWithTime : Component
{
    /// <summary>In whole seconds.</summary>
    public int waitTime;

    public int sceneNo;

    protected override void OnStart() => StartRoutine(WaitForSec(), nameof(WaitForSec));

    IEnumerator<Wait> WaitForSec()
    {
        yield return Wait.Seconds(waitTime);
        World.Scenes.Load(sceneNo);
    }
}
