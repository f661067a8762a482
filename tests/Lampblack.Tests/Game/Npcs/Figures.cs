namespace Lampblack.Tests;

/// <summary>The shipped characters in a test's scene.</summary>
static class Figures
{
    /// <summary>One who neither sees nor is attacked.</summary>
    public const string Unaware = "AI: { NeutralBehavior: true }";

    /// <summary>A character named after its kind, who faces -Z.</summary>
    public static string Cast(
        string kind, float x, float z, string components = "", float yaw = 180, string? name = null) =>
        $"- {{ name: {name ?? kind}, template: npcs/{kind}, position: [{x}, 0, {z}], rotation: [0, {yaw}, 0], "
        + $"components: {{ {components} }} }}\n";

    /// <summary>The player holds the weapon, with a wall 10 m ahead.</summary>
    public static TestWorld Armed(Armoury.Owned weapon, params string[] objects) =>
        Armoury.Build(Yard.Manager + string.Concat(objects), "", weapon);

    extension(SceneObject figure)
    {
        public SceneObject Bone(string name) => figure.Subtree(includeInactive: true).First(bone => bone.Name == name);

        public Vector3 CentreOf(string bone) => figure.Bone(bone).Require<Collider>().Bounds.Centre;
    }

    extension(AI npc)
    {
        public void Hurt(float damage, Transform? attacker = null, bool isPlayer = false, bool isExplosion = false) =>
            npc.CharacterDamageComponent!.ApplyDamage(damage, default, default, attacker, isPlayer, isExplosion);
    }
}
