namespace Lampblack.Game.Npcs;

/// <summary>Warns of a character's attack by ear, when the attack's clip sends "WindUp".</summary>
public sealed class AttackCry : Component
{
    public AudioClip[] sounds = [];

    public void WindUp() => Owner.Require<AI>().vocalFx.PlayOneShot(Random.Pick(sounds));

    protected override void OnCheck(SceneCheck check) => check.Needs<AI>();
}
