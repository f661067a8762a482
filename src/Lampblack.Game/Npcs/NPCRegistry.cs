namespace Lampblack.Game.Npcs;

/// <summary>Knows every character.</summary>
public sealed class NPCRegistry : Component
{
    public void MoveFolowingNpcs(Vector3 position) => Transform.Position = position;
}
