namespace Lampblack.Tests;

// Fighting.
public sealed partial class Robot
{
    const int Knife = 1;
    const int Torch = 2;

    /// <summary>In metres, how near an enemy in view must be to be worth a fight.</summary>
    const float FightingRange = 16;

    /// <summary>The slots that it fights with, best first, and how far each is good for.</summary>
    static readonly (int Slot, float Range)[] Arms =
        [(5, 6), (9, 5), (6, 40), (4, 30), (3, 22), (7, 15), (5, 12), (Knife, 1.5f), (Torch, 1.4f)];

    PlayerWeapons Inventory => Player.Weapons;

    IEnumerable<AI> Enemies => game.World.Instances.Get<NPCRegistry>()?.Npcs.Where(IsEnemy) ?? [];

    /// <summary>Starts no fight, and answers none.</summary>
    public bool HoldsFire { get; set; }

    /// <summary>Seeks out and kills every enemy at or under an object.</summary>
    public void Fight(string group)
    {
        var foes = game[group].GetAllBelow<AI>(includeInactive: true);
        Assert.NotEmpty(foes);
        Do($"fight {group}", () => foes.TrueForAll(foe => !foe.Exists() || foe.IsDead), () =>
            Seek(foes.Where(IsEnemy)));
    }

    /// <summary>Seeks out whatever enemies there are, until something is so.</summary>
    public void FightUntil(Func<bool> isOver) => Do("fight on", isOver, () => Seek(Enemies));

    /// <summary>Walks up to one enemy with the knife, and uses it.</summary>
    public void Stab(string name)
    {
        var foe = game.Get<AI>(name);
        Do($"stab {name}", () => !foe.Exists() || foe.IsDead, () =>
        {
            if (Inventory.currentWeapon != Knife) Pump($"Select Weapon {Knife}");
            else if (DistanceTo(foe) > 1.2f) Follow(foe.Transform.Position);
            else
            {
                var back = foe.Transform.Position + Vector3.Up * 1.2f;
                game.TurnTowards(back);
                if (IsAimedAt(back)) Pump("Fire");
            }
        });
    }

    /// <summary>Attacks an object until it is gone or hidden.</summary>
    public void Destroy(string thing)
    {
        var target = game[thing].GetBelow<Collider>()!;
        Do($"destroy {thing}", () => !target.Exists() || !target.IsRunning, () =>
        {
            if (Defend()) return;

            if (CanHit(target)) Attack(target, target.Owner);
            else Follow(target.Bounds.Centre);
        });
    }

    static bool IsEnemy(AI npc) =>
        npc.Exists()
            && npc is { IsRunning: true, IsDead: false, NeutralBehavior: false }
            && (npc.factionNum != Factions.Friendly || npc.playerAttacked);

    void Seek(IEnumerable<AI> foes)
    {
        if (Defend() || !HasControl) return;

        var place = Limits is null ? foes.MinBy(DistanceTo)?.Transform.Position : Search(foes);
        if (place is { } goal) Follow(goal);
    }

    /// <summary>Attacks the nearest enemy in view. Returns whether there is one.</summary>
    bool Defend()
    {
        if (Limits is not null) return DefendWithinLimits();
        if (Flees || HoldsFire || !HasControl || Player.Walker.hideWeapon) return false;

        var part = Enemies.Where(enemy => DistanceTo(enemy) < FightingRange)
            .OrderBy(DistanceTo)
            .SelectMany(enemy => enemy.Owner.GetAllBelow<LocationDamage>().OrderByDescending(Worth)
                .Select(found => (Part: found.Owner.Get<Collider>(), Body: enemy.Owner)))
            .FirstOrDefault(found => CanHit(found.Part));
        if (part.Part is { } hit) Attack(hit, part.Body);
        return part.Part is not null;

        // A head is worth aiming at only from near by.
        float Worth(LocationDamage body) =>
            DistanceTo(body) < 8 ? body.damageMultiplier : MathF.Min(body.damageMultiplier, 1 / body.damageMultiplier);
    }

    /// <summary>Attacks a part of a body, with the best weapon for the distance.</summary>
    void Attack(Collider target, SceneObject body)
    {
        var point = target.Bounds.Centre;
        var distance = Vector3.Distance(Eyes, point);
        var usable = Arms.Where(arm => IsLoaded(Inventory.weaponBehaviors[arm.Slot])).ToList();
        if (usable.Count == 0) Fail("it has nothing to fight with");

        // Changing weapons takes a second, so keep any gun that will do.
        var inRange = usable.FindAll(arm => arm.Range >= distance && arm.Slot is not (Knife or Torch));
        var choice = inRange.Find(arm => arm.Slot == Inventory.currentWeapon) is { Slot: > 0 } kept ? kept
            : inRange.Count > 0 ? inRange[0]
            : usable.MaxBy(arm => arm.Range);
        if (choice.Slot != Inventory.currentWeapon) Pump($"Select Weapon {choice.Slot}");

        if (distance > choice.Range)
        {
            Follow(point);
            return;
        }

        if (Limits is not null)
        {
            AimUnsteadily(target, body, choice.Slot == Inventory.currentWeapon);
            return;
        }

        game.TurnTowards(point);
        if (choice.Slot != Inventory.currentWeapon || !IsAimedAt(point)) return;

        if (Player.Weapon.semiAuto || Player.Weapon.burstFire) Pump("Fire");
        else wanted.Add("Fire");
    }

    static bool IsLoaded(WeaponBehavior weapon) =>
        weapon.haveWeapon && (weapon.weaponNumber is Knife or Torch || weapon.bulletsLeft + weapon.ammo > 0);

    bool CanHit(Collider? target) => target is { IsRunning: true }
        && game.World.Physics.CastRay(Eyes, target.Bounds.Centre - Eyes, 60, out var hit, Sight)
        && hit.Collider == target;

    LayerMask Sight => Inventory.weaponBehaviors[Knife].bulletMask.Without(Layers.Water);

    float DistanceTo(Component other) => Vector3.Distance(Feet, other.Transform.Position);
}
