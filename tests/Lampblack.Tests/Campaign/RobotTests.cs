namespace Lampblack.Tests;

public class RobotTests
{
    const string Yard = TestWorld.PlayerOnFloor + """
        - template: npcs/manager
        - { position: [0, 0, 6], components: { Box: { size: [8, 3, 2] } } }
        - { name: Ladder, template: ladder, position: [0, 0, 7], components: { Ladder: { height: 3 } } }
        - { name: Gun, template: pickups/pistol, position: [3, 0, 10] }
        - { name: Roof, position: [3, 3, 6] }
        - name: Foes
          children: [{ template: npcs/worker, position: [0, 0, 32] }, { template: npcs/guard, position: [9, 0, 38] }]

        """;

    [Fact]
    public void It_finds_its_way_arms_itself_fights_and_climbs()
    {
        using var game = new TestWorld(Yard);
        var robot = new Robot(game);

        robot.Wait(3);
        robot.Use("Gun");
        robot.Fight("Foes");
        robot.Climb("Ladder");
        robot.GoTo("Roof");

        Assert.True(game.Player.Weapons.weaponBehaviors[3].haveWeapon);
        Assert.Equal(3, game.Player.Walker.Feet.Y, 0.1);
    }

    [Fact]
    public void A_failure_names_its_step()
    {
        using var game = new TestWorld(Yard.Replace("name: Foes", "name: Foes\n  active: false"));
        Assert.Contains("step 'go to Roof': it took too long",
            Record.Exception(() => new Robot(game).GoTo("Roof")).Message);
    }
}
