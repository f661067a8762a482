/*
 * Collects the starting gear, then fights from the barricade, restocking after each of the first
 * two waves, until the wave manager reports the end.
 */
using Xunit.Abstractions;

namespace Lampblack.Tests;

public sealed class Scene7Street(ITestOutputHelper output) : LevelWalk(output)
{
    public override void Play(Robot robot)
    {
        var waves = robot.Game.Get<WaveManager>();
        robot.Use("First aid");
        robot.Use("Cartridges");
        robot.Use("Spare rifle");
        robot.Use("Bell");
        for (var wave = 1; wave <= 2; wave++)
        {
            robot.GoTo("Barricade");
            // With wave at 1 this returns once waveNumber reaches 2, so supplies are fetched after
            // the count moves on.
            robot.FightUntil(() => waves.waveNumber > wave);
            robot.Use($"Supplies {wave}/Health");
            robot.Use($"Supplies {wave}/Rounds");
        }

        robot.GoTo("Barricade");
        robot.FightUntil(() => waves.IsOver);
    }
}
