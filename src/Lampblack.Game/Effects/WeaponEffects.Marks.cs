/*
 * Leaves a pooled mark on the surface that a hit met. BulletMarks first asks TakesMarks about
 * layer and tag, then takes the pool entries from MarksFor; with no entries or no pool it leaves
 * nothing. The mark ends as a child of the struck object, where Attachments.Free can find it.
 */
namespace Lampblack.Game.Effects;

// The marks that bullets and blades leave.
public sealed partial class WeaponEffects
{
    /// <summary>In metres off the surface.</summary>
    const float MarkLift = 0.025f;

    /// <summary>Entries of the object pool, of which each mark takes one at random.</summary>
    public int[] dirtMarksID = [], metalMarksID = [], woodMarksID = [], glassMarksID = [], stoneMarksID = [];

    public int[] dirtMarksMeleeID = [], metalMarksMeleeID = [], woodMarksMeleeID = [];

    public void BulletMarks(in Hit hit, bool meleeAttack)
    {
        if (!hit.Collider.Exists() || !TakesMarks(hit.Owner)) return;
        if (MarksFor(hit.Owner.Tag, meleeAttack) is not [_, ..] entries) return;

        var (place, upright) = (hit.Point + hit.Normal * MarkLift, Rotations.Between(Vector3.Up, hit.Normal));
        if (VornObjectPool.instance?.SpawnPooledObj(Random.Pick(entries), place, upright) is not { } mark) return;

        // A reused mark may have faded out already, so its time and alpha start afresh.
        mark.GetBelow<FadeOutDecals>()?.InitializeDecal();
        // Spawning resets the scale, so these changes don't add up over reuse: 1 becomes 0.75 to
        // 1.25.
        if (!meleeAttack) mark.Transform.LocalScale += new Vector3(1, 0, 1) * Random.Range(-0.25f, 0.25f);

        var widestTurn = meleeAttack ? 70 : 50;
        mark.Transform.Rotate(Vector3.Up * Random.Range(-widestTurn, widestTurn));
        mark.SetParent(hit.Owner);
    }

    static bool TakesMarks(SceneObject surface) => surface is
    {
        Layer: not (Layers.NoMarks or Layers.NpcBody),
        Tag: not (Tags.NoHitMark or Tags.PickUp or Tags.Flesh or Tags.Usable or Tags.Water),
    };

    /// <summary>
    /// A melee hit on stone falls through to the dirt marks.
    /// </summary>
    int[] MarksFor(string tag, bool melee) => tag switch
    {
        Tags.Metal => melee ? metalMarksMeleeID : metalMarksID,
        Tags.Wood => melee ? woodMarksMeleeID : woodMarksID,
        Tags.Glass => glassMarksID,
        Tags.Stone when !melee => stoneMarksID,
        _ => melee ? dirtMarksMeleeID : dirtMarksID,
    };
}
