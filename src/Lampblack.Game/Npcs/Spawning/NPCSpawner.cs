namespace Lampblack.Game.Npcs;

/// <summary>Makes characters from a template.</summary>
public sealed class NPCSpawner : Component;
