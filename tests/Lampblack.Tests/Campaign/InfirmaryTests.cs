namespace Lampblack.Tests;

public sealed class InfirmaryTests
{
    [Fact]
    public void Aiming_at_the_hand_over_the_torch_shows_the_use_sprite_and_takes_the_torch()
    {
        using var game = new TestWorld(TestWorld.Options(), "Scene1Infirmary");
        new Robot(game).Watch();
        var hand = game["Ward/Hand torch/Hand"].Transform.Position;
        game.WalkTo(new Vector3(-1.4f, 0, 4.6f));
        game.AimAt(hand);
        game.RunFrames(2);

        Assert.Equal(game.Player.Player.pickupReticle, game.Player.Player.crosshairUiImage!.Texture);
        game.Tap("Use");
        game.RunFrames(2);
        Assert.True(game.Player.Weapons.weaponBehaviors[2].haveWeapon);
    }
}
