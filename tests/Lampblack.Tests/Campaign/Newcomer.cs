namespace Lampblack.Tests;

/// <summary>
/// The limits of someone new to the game, for a <see cref="Robot"/> to fight within: slow to react, unsteady of
/// aim and wide with a third of the shots. It lasts across the tries of a level, and keeps their tally.
/// </summary>
public sealed class Newcomer
{
    /// <summary>In seconds: from the first sight or sound of an enemy to the turn towards it.</summary>
    public const double ReactionTime = 0.4;

    public const double MissChance = 1 / 3.0;

    /// <summary>In degrees: how far the aim strays from where it is meant, most of the time.</summary>
    const float Wander = 0.7f;

    /// <summary>In seconds: how long the aim takes to stray and come back.</summary>
    const float WanderTime = 0.6f;

    readonly Random random;

    public Newcomer(int seed)
    {
        random = new(seed);
        NextShot = Draw();
    }

    /// <summary>In degrees, across and up.</summary>
    public Vector2 Drift { get; private set; }

    /// <summary>Whether the next shot is to go wide, and to which side.</summary>
    public (bool Wide, float Side) NextShot { get; private set; }

    public int Shots { get; private set; }
    public int Wide { get; private set; }
    public int Deaths { get; set; }

    /// <summary>Lets the aim wander for a frame: it strays at random and is drawn back to the mark.</summary>
    public void Waver(float seconds)
    {
        var kick = new Vector2(Gaussian(), Gaussian()) * (Wander * MathF.Sqrt(2 * seconds / WanderTime));
        Drift += -Drift * (seconds / WanderTime) + kick;
    }

    /// <summary>Counts a shot fired, and decides the next.</summary>
    public void Fired()
    {
        Shots++;
        if (NextShot.Wide) Wide++;
        NextShot = Draw();
    }

    public override string ToString() => $"{Shots} shots, {Wide} meant wide, {Deaths} deaths";

    (bool, float) Draw() => (random.NextDouble() < MissChance, random.Next(2) == 0 ? -1 : 1);

    float Gaussian() =>
        MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(2 * MathF.PI * random.NextSingle());
}
