namespace Lampblack.Game.Npcs;

/// <summary>Where a scene's characters find each other and the player. It sits on the object "NPC Manager".</summary>
[Order(-100)]
public sealed class NPCRegistry : Component
{
    public const string ObjectName = "NPC Manager";

    /// <summary>A prone player is noticed within this share of the distance at which a crouching one is.</summary>
    const float ProneRangeMod = 0.75f;

    PlayerRig? player;

    /// <summary>The living characters, in the order in which they started.</summary>
    public List<AI> Npcs { get; } = [];

    // These are all missing in a scene without a player, where characters still fight each other.
    public SceneObject? playerObj => player?.PlayerObject.IfExists();
    public Transform? playerTransform => playerObj?.Transform;
    public FPSRigidBodyWalker? FPSWalker => player?.Walker.IfExists();
    public PlayerWeapons? PlayerWeaponsComponent => player?.Weapons.IfExists();
    public WeaponEffects? WeaponEffectsComponent => player?.Effects.IfExists();

    public void UnregisterNPC(AI NpcAI) => Npcs.Remove(NpcAI);

    /// <summary>Gives the searcher the nearest enemy within the distance; with none, it keeps its target.</summary>
    public void FindClosestTarget(AI searcher, Vector3 myPos, float distance, int myFaction)
    {
        AI? nearest = null;
        var nearestNpcDist = distance;
        foreach (var npc in Npcs)
        {
            if (!Factions.Attacks(myFaction, npc.factionNum) || npc.NeutralBehavior || npc == searcher) continue;

            // One who is hidden cannot be seen, and would only keep the searcher from noticing anyone else.
            var npcDist = Vector3.Distance(myPos, npc.Transform.Position);
            if (npcDist < nearestNpcDist && npc.IsRunning) (nearest, nearestNpcDist) = (npc, npcDist);
        }

        if (searcher.huntPlayer || (myFaction != Factions.Friendly && IsPlayerNearest()))
        {
            searcher.TargetPlayer();
        }
        else if (nearest is not null)
        {
            searcher.TargetNpc(nearest);
            searcher.lastVisibleTargetPosition = nearest.Transform.Position + nearest.Transform.Up * nearest.eyeHeight;
        }

        bool IsPlayerNearest() =>
            FPSWalker is { } walker
            && Vector3.Distance(myPos, walker.Transform.Position)
            < MathF.Min(nearestNpcDist, distance * SneakFactor(searcher, walker));
    }

    /// <summary>Sends the player's followers to a place. The first who has a reply gives it.</summary>
    public void MoveFolowingNpcs(Vector3 position)
    {
        var spoken = false;
        foreach (var npc in Npcs)
        {
            var takesOrders = npc.factionNum == Factions.Friendly && (npc.followPlayer || npc.orderedMove);
            if (npc.leadPlayer || !takesOrders) continue;

            npc.GoToPosition(position, runToPos: true);
            npc.followPlayer = false;
            if (spoken || (npc.moveToFx1 ?? npc.moveToFx2) is null) continue;

            npc.Say(npc.EitherOf(npc.moveToFx1, npc.moveToFx2), positional: false);
            spoken = true;
        }
    }

    protected override void OnCreated()
    {
        World.Instances.Register(this);
        player = World.Player;
    }

    static float SneakFactor(AI searcher, FPSRigidBodyWalker player) => player switch
    {
        _ when searcher.heardPlayer => 1,
        { crouched: true } => searcher.sneakRangeMod,
        { prone: true } => ProneRangeMod * searcher.sneakRangeMod,
        _ => 1,
    };
}
