namespace Lampblack.Game.Npcs;

/// <summary>Switches that act on a list of characters at once. Most go back and forth with each call.</summary>
public sealed class AICallsChange : Component
{
    public List<AI> AIList = [];

    /// <summary>The next <see cref="StopResumeAI"/> resumes.</summary>
    public bool stopped;

    /// <summary>They resume at the two speeds below, in place of their own.</summary>
    public bool RestoreSpeedManual;

    public float newRun = 3.5f;
    public float newWalk = 2;

    IEnumerable<AI> Listed => AIList.Where(npc => npc.Exists());

    public void FollowPlayer()
    {
        foreach (var npc in Listed) npc.FollowPlayer();
    }

    public void HuntPlayer()
    {
        foreach (var npc in Listed) npc.huntPlayer = !npc.huntPlayer;
    }

    public void WalkPatrol()
    {
        foreach (var npc in Listed) npc.WalkPatrol();
    }

    public void ChangeWayPoint()
    {
        foreach (var npc in Listed) npc.ChangeWayPoint();
    }

    public void RemoveWayPoint()
    {
        foreach (var npc in Listed) npc.RemoveWayPoint();
    }

    /// <summary>Brings them over to the player's side, or makes them hostile again.</summary>
    public void StopAIAttack()
    {
        foreach (var npc in Listed)
        {
            npc.ignoreFriendlyFire = !npc.ignoreFriendlyFire;
            npc.ChangeFaction(npc.ignoreFriendlyFire ? Factions.Friendly : Factions.Hunting);
        }
    }

    public void StopResumeAI()
    {
        foreach (var npc in Listed)
        {
            if (RestoreSpeedManual) (npc.newRun, npc.newWalk) = (newRun, newWalk);
            (npc.runSpeed, npc.walkSpeed) = stopped ? (npc.newRun, npc.newWalk) : (0, 0);
            if (stopped) npc.agent.Speed = npc.newRun;
        }

        stopped = !stopped;
    }
}
