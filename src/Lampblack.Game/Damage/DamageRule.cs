/*
 * Turns a blow on a scene object into damage calls on the components that can take it. Deal picks
 * the path by the object's layer and the rule's source. Props are searched by the rule's own
 * groups, characters and the player by fixed component types.
 */
namespace Lampblack.Game.Damage;

/// <summary>Whom one kind of attack hurts, by the layer of the object that it meets.</summary>
public sealed class DamageRule
{
    /// <summary>
    /// These must stay above the rules: static initialisers run in the order of the text, and a
    /// rule built earlier would store null lookups.
    /// </summary>
    static readonly Func<SceneObject, Prop?>
        Hanging = target => target.Get<AppleFall>(),
        Breakable = target => target.Get<BreakableObject>(),
        Explosive = target => target.Get<ExplosiveObject>(),
        Mine = target => target.Get<MineExplosion>();

    readonly Source source;

    /// <summary>In each group, the first kind of prop that the object carries takes the damage.</summary>
    readonly Func<SceneObject, Prop?>[][] propGroups;

    DamageRule(Source source, params Func<SceneObject, Prop?>[][] propGroups) =>
        (this.source, this.propGroups) = (source, propGroups);

    /// <summary>
    /// In Deal, Player attacks do nothing to the player's layers, a Blast reaches Player but not
    /// PlayerLean, and Npc reaches both.
    /// </summary>
    enum Source { Player, Npc, Blast }

    /// <summary>The player's bullets and melee blows.</summary>
    public static DamageRule Shot { get; } = new(Source.Player, [Hanging], [Breakable, Explosive, Mine]);

    /// <summary>
    /// One group means one victim: an object with both AppleFall and BreakableObject has only the
    /// first damaged here, while Shot, with two groups, damages both.
    /// </summary>
    public static DamageRule Arrow { get; } = new(Source.Player, [Hanging, Breakable, Explosive, Mine]);
    public static DamageRule EnemyFire { get; } = new(Source.Npc, [Hanging], [Breakable, Explosive, Mine]);
    public static DamageRule Explosion { get; } = new(Source.Blast, [Breakable, Hanging, Explosive, Mine]);
    public static DamageRule MineBlast { get; } = new(Source.Blast, [Breakable, Explosive, Mine, Hanging]);

    /// <summary>Returns whether anything took the blow.</summary>
    public bool Deal(SceneObject target, in Blow blow) => target.Layer switch
    {
        Layers.Default => HurtProps(target, blow.Damage),
        Layers.Breakable when source == Source.Player => Hurt(Breakable(target), blow.Damage),
        Layers.NpcBody => HurtCharacter(target, blow),
        Layers.Player when source != Source.Player => HurtPlayer(target, blow),
        Layers.PlayerLean when source == Source.Npc => HurtPlayer(target, blow),
        _ => false,
    };

    static bool Hurt(Prop? prop, float damage)
    {
        prop?.ApplyDamage(damage);
        return prop is not null;
    }

    bool HurtProps(SceneObject target, float damage)
    {
        var hurt = false;
        foreach (var group in propGroups)
        {
            Prop? prop = null;
            foreach (var kind in group) prop ??= kind(target);
            // Not ||, which would skip the call, and so the damage, once an earlier group was
            // hurt.
            hurt |= Hurt(prop, damage);
        }

        return hurt;
    }

    bool HurtCharacter(SceneObject target, in Blow blow)
    {
        var (isPlayer, isExplosion) = (source == Source.Player, source == Source.Blast);
        var hurt = false;

        // The player's attacks leave the dead alone, so that a corpse shows no hit marker.
        if (target.Get<CharacterDamage>() is { } whole && (!isPlayer || target.Get<AI>() is { Enabled: true }))
        {
            whole.ApplyDamage(blow.Damage, blow.Direction, blow.From, blow.Attacker, isPlayer, isExplosion, null, 0);
            hurt = true;
        }

        // Not an else: an object with both components is damaged through both. The AI comes from
        // the part's own reference here, not from the struck object.
        if (target.Get<LocationDamage>() is { } part && (!isPlayer || part.AIComponent.IfExists() is { Enabled: true }))
        {
            part.ApplyDamage(blow.Damage, blow.Direction, blow.From, blow.Attacker, isPlayer, isExplosion);
            hurt = true;
        }

        return hurt;
    }

    bool HurtPlayer(SceneObject target, in Blow blow)
    {
        if (blow.SparesPlayer) return false;

        // A blast has no attacker, so no guard stops it.
        var player = target.Get<FPSPlayer>();
        player?.ApplyDamage(blow.Damage, source == Source.Npc ? blow.Attacker : null, blow.IsMelee);

        // Looked up apart from FPSPlayer, so an object with only the lean collider still counts as
        // hit. A blast skips it even on the Player layer.
        var leaning = source == Source.Npc ? target.Get<LeanColliderDamage>() : null;
        leaning?.ApplyDamage(blow.Damage);
        return player is not null || leaning is not null;
    }
}
