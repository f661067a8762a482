namespace Lampblack.Game.Effects;

/// <summary>Rescues the pooled things that hang on an object before it vanishes.</summary>
public static class Attachments
{
    /// <summary>Sends its bullet marks back to the pool and lets its arrows fall.</summary>
    public static void Free(SceneObject holder)
    {
        foreach (var mark in holder.GetAllBelow<FadeOutDecals>(includeInactive: true)) mark.ReturnToPool();
        DropArrows(holder);
    }

    public static void DropArrows(SceneObject holder)
    {
        foreach (var arrow in holder.GetAllBelow<ArrowObject>(includeInactive: true)) arrow.MakeArrowFall();
    }
}
