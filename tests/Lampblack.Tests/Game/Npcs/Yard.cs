namespace Lampblack.Tests;

/// <summary>Scenes for characters. The plain one is a capsule with a weak weapon and a blank animator.</summary>
static class Yard
{
    public const string Floor =
        "- { name: Floor, position: [0, -1, 0], components: { Box: { size: [80, 1, 80] } } }\n";
    public const string Manager = "- template: npcs/manager\n";

    const string ArmedPlayer = """
        - template: player
          inside:
            Weapons: { components: { PlayerWeapons: { firstWeapon: 3 } } }
            Weapons/Pistol: { components: { WeaponBehavior: { haveWeapon: true, ammo: 60 } } }

        """;

    const string Dummy = """
        layer: 13
        components:
          Body: { isKinematic: true }
          CapsuleCollider: { centre: [0, 0.9, 0], radius: 0.3, height: 1.8 }
          NavigationAgent: {}
          Animator: { controller: dummy }
          AI: { eyeHeight: 1.4, factionNum: 2, runSpeed: 4, walkSpeed: 1.5, pickNextDestDist: 1 }
          NPCAttack: { damage: 0.5, inaccuracy: 0 }
          CharacterDamage: {}
        """;

    const string Controller = """
        parameters: { AnimState: 0, Attack: trigger, Hit: false, HitState: 0, Jump: false, Climb: false }
        states: { Idle: {} }
        """;

    /// <summary>An open floor, with the player at its middle facing +Z.</summary>
    public static TestWorld WithPlayer(params string[] objects) => Of([TestWorld.PlayerOnFloor, .. objects]);

    /// <summary>The same with a pistol in the player's hand, ready to fire.</summary>
    public static TestWorld Armed(params string[] objects)
    {
        var game = Of([Floor, ArmedPlayer, .. objects]);
        game.Run(2.1);
        return game;
    }

    public static TestWorld WithoutPlayer(params string[] objects) => Of([Floor, .. objects]);

    public static TestWorld Of(params string[] objects) => new(Manager + string.Concat(objects), Files);

    public static (string, string)[] Files =>
    [
        ("templates/dummy.yaml", Dummy), ("animators/dummy.yaml", Controller), ("animators/other.yaml", Controller),
    ];

    /// <summary>A character who faces -Z, and so a player at the origin when it stands on the +Z side.</summary>
    public static string Npc(string name, float x, float z, string ai = "", string attack = "", float yaw = 180) =>
        $"- {{ name: {name}, template: dummy, position: [{x}, 0, {z}], rotation: [0, {yaw}, 0], "
        + $"components: {{ AI: {{ {ai} }}, NPCAttack: {{ {attack} }} }} }}\n";

    /// <summary>One of the game's own characters, who faces +Z.</summary>
    public static string Cast(string kind, string name, float x, float z, string ai = "") =>
        $"- {{ name: {name}, template: npcs/{kind}, position: [{x}, 0, {z}], components: {{ AI: {{ {ai} }} }} }}\n";

    public static string Route(string name, params (float X, float Z)[] points) =>
        $"- {{ name: {name}, components: {{ WaypointGroup: {{}} }}, children: ["
        + string.Join(", ", points.Select((at, i) => $"{{ name: {name}{i + 1}, position: [{at.X}, 0, {at.Z}] }}"))
        + "] }\n";

    public static string Wall(float x, float z, float width, float depth = 0.4f) =>
        $"- {{ name: Wall, position: [{x}, 0, {z}], components: {{ Box: {{ size: [{width}, 3, {depth}] }} }} }}\n";

    extension(TestWorld game)
    {
        public float PlayerHealth => game.Player.Player.hitPoints;

        public AI Mind(string name) => game.Get<AI>(name);

        /// <summary>Runs until the player loses health, and returns the seconds that took.</summary>
        public double RunUntilHurt(double limit = 10)
        {
            var health = game.PlayerHealth;
            return game.RunUntil(() => game.PlayerHealth < health, limit);
        }
    }

    extension(AI npc)
    {
        public Vector3 Place => npc.Transform.Position;
        public float Health => npc.CharacterDamageComponent!.hitPoints;

        public bool IsNear(float x, float z, float within = 1.1f) =>
            (npc.Place - new Vector3(x, 0, z)).Flat.Length() < within;

        public float Shown(string parameter) => npc.AnimatorComponent!.ValueOf(parameter);

        public void Kill() =>
            npc.CharacterDamageComponent!.ApplyDamage(1e4f, default, default, null, false, false, null, 0);
    }
}
