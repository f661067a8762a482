namespace Lampblack.Game.Scripting;

/// <summary>For the numbers by which a scene picks from a list.</summary>
static class Indices
{
    /// <summary>Whether the list has that entry. If not it is logged, and the caller should do nothing.</summary>
    public static bool CheckIndex(this Component user, int index, int count, string what)
    {
        var valid = index >= 0 && index < count;
        if (!valid) user.World.Log.Warning($"{user}: there is no {what} {index} among {count}.");
        return valid;
    }
}
