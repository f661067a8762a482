namespace Lampblack.Game;

/// <summary>The tags that mean something to the rules.</summary>
public static class Tags
{
    public const string Untagged = SceneObject.Untagged;
    public const string Player = SceneDirector.PlayerTag;

    /// <summary>Can be used now.</summary>
    public const string Usable = "Usable";

    public const string Weapon = "Weapon";
    public const string PickUp = "PickUp";
    public const string NoHitMark = "NoHitMark";

    public const string Dirt = "Dirt";
    public const string Flesh = "Flesh";
    public const string Glass = "Glass";
    public const string Metal = "Metal";
    public const string Stone = "Stone";
    public const string Water = "Water";
    public const string Wood = "Wood";

    extension(Component component)
    {
        /// <summary>Whether a collider, or any other component, is on the player's own object.</summary>
        public bool IsPlayer => component.Owner.Tag == Player;
    }
}
