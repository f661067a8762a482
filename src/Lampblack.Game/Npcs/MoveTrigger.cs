namespace Lampblack.Game.Npcs;

/// <summary>Sends a guide on to the next place when the player comes into it. A chain of these leads the way.</summary>
public sealed class MoveTrigger : Component, ITriggerListener
{
    public AI? npcToMove;
    [Required] public Transform movePosition = null!;
    public bool runToGoal;

    /// <summary>The first of a chain. The others are hidden until the one before gives its order.</summary>
    public bool isStartingTrigger;

    public MoveTrigger? nextMoveTrigger;

    /// <summary>The guide says one of these on setting off.</summary>
    public AudioClip[] followSnds = [];

    public float followVol = 0.7f;

    bool moved, rotated;

    /// <summary>One that the scene left hidden starts only when its turn has come, and must not hide again.</summary>
    bool wasArmed;

    public void OnTriggerStayed(Collider other)
    {
        if (moved || !other.IsPlayer || !movePosition.Exists()) return;
        if (npcToMove.IfExists() is not { Enabled: true, followed: false } guide) return;

        guide.GoToPosition(movePosition.Position, runToGoal);
        if (followSnds.Length > 0 && guide.IsRunning)
        {
            guide.vocalFx.Volume = followVol;
            guide.Say(Random.Pick(followSnds));
        }

        nextMoveTrigger.IfExists()?.Arm();
        guide.followed = moved = true;
    }

    protected override void OnStart()
    {
        if (!isStartingTrigger && !wasArmed) Owner.SetActive(false);
        if (npcToMove.Exists()) (npcToMove.followOnUse, npcToMove.leadPlayer) = (false, true);
    }

    protected override void OnFrame()
    {
        if (!moved || rotated || !npcToMove.Exists() || !movePosition.Exists()) return;
        if (npcToMove.Transform.DistanceTo(movePosition) >= npcToMove.pickNextDestDist) return;

        npcToMove.cancelRotate = npcToMove.followed = false;
        if (!npcToMove.IsDead) npcToMove.TurnToPlayer();
        rotated = true;
        Owner.SetActive(false);
    }

    void Arm()
    {
        (moved, rotated, wasArmed) = (false, false, true);
        Owner.SetActive(true);
    }
}
