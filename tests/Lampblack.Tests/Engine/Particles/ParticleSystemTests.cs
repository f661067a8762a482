/*
 * Tests one particle system by reading back its particles and sprites after simulated time. Begin
 * has to come before Jet is used, since it makes the world from the settings, which are spliced
 * into the scene's YAML. Particles gives the live state, oldest first, and Sprite the position,
 * size, colour and tail that follow from it. Hits reach the ParticleCounter on the same object,
 * which records them and can hide the system from inside the callback.
 */
namespace Lampblack.Tests;

public sealed class ParticleSystemTests : IDisposable
{
    TestWorld test = null!;

    ParticleSystem Jet => test.Get<ParticleSystem>();

    public void Dispose() => test?.Dispose();

    /// <summary>A system that points along +X, at a wall whose face is 5 m away behind a trigger.</summary>
    void Begin(string settings) => test = new($$"""
        - name: Jet
          rotation: [0, 90, 0]
          components: { ParticleSystem: { {{settings}} }, ParticleCounter: {} }
        - { name: Zone, position: [3, 0, 0], components: { BoxCollider: { isTrigger: true } } }
        - { name: Wall, layer: 10, position: [5.05, 0, 0], components: { BoxCollider: { size: [0.1, 50, 50] } } }
        """);

    [Theory]
    [InlineData(20)]
    [InlineData(144)]
    public void A_jet_is_as_dense_and_as_even_at_any_frame_rate(int frameRate)
    {
        Begin("rate: 50, speed: 10, angle: 0, lifetime: 0.41");
        test.FrameRate = frameRate;
        test.Run(1);
        float[] places = [.. Jet.Particles.ToArray().Select(particle => particle.Position.X)];

        // 50 a second for 0.41 s is 20.5 particles, so 20 or 21 are alive, and 10 m/s divided by
        // 50 puts them 0.2 m apart.
        Assert.InRange(places.Length, 20, 21);
        Assert.All(places.Zip(places[1..]), pair => Assert.Equal(0.2f, pair.First - pair.Second, 0.001f));

        Jet.Rate = 0;
        Assert.Equal(0.4, test.RunUntil(() => Jet.Count == 0), 0.06);
    }

    [Fact]
    public void A_burst_comes_from_where_the_effect_is_put_and_again_each_time_it_is_shown()
    {
        Begin("burst: 7, rate: 10, duration: 0.55, speed: 0, lifetime: 9");
        for (var height = 1; height <= 2; height++)
        {
            Jet.Owner.SetActive(false);
            // Emitting while hidden must leave nothing behind: the 12 counted below are the burst
            // of 7 and the 5 that a rate of 10 gives in 0.55 s. The move comes after SetActive, so
            // the burst must not be placed until the system next runs.
            Jet.Emit(3);
            Jet.Owner.SetActive(true);
            Jet.Transform.Position = Vector3.Up * height;
            test.Run(2);

            Assert.Equal(12, Jet.Count);
            Assert.All(Jet.Particles.ToArray(), particle => Assert.Equal(height, particle.Position.Y, 0.001f));
        }
    }

    [Fact]
    public void The_newest_particles_come_last_and_can_be_steered_even_when_the_system_is_full()
    {
        Begin("emitting: false, maxParticles: 4, speed: 0, lifetime: 9");
        Jet.Emit(3);
        test.Run(1);
        Jet.Emit(2);
        // Adding 2 to 3 with room for 4 has dropped one of the oldest. The velocity is written to
        // the live particle, which is why its sprite climbs.
        Jet.Particles[^1].Velocity = Vector3.Up;
        test.Run(1);

        Assert.Equal([2, 2, 1, 1], Jet.Particles.ToArray().Select(particle => MathF.Round(particle.Age)));
        Assert.Equal(1, Jet.Sprite(3).Position.Y, 0.001f);
    }

    /// <summary>
    /// After 1 s at 2 m/s the particle is 2 m along, or 2 · (1 - 1/e) = 1.264 with drag, and
    /// gravity moves it by half its value. Only in local space does it follow the object to z = 7.
    /// </summary>
    [Theory]
    [InlineData("gravity: 10", 2, -5, 0)]
    [InlineData("drag: 1", 1.264f, 0, 0)]
    [InlineData("gravity: -2, localSpace: true", 2, 1, 7)]
    public void Particles_fall_slow_down_and_may_move_with_their_object(string settings, float x, float y, float z)
    {
        Begin($"emitting: false, speed: 2, angle: 0, lifetime: 2, {settings}");
        Jet.Emit(1);
        Jet.Transform.Position = new(0, 0, 7);
        test.Run(1);

        Assert.InRange(Vector3.Distance(new(x, y, z), Jet.Sprite(0).Position), 0, 0.01f);
    }

    [Theory]
    [InlineData("shape: cone, angle: 30, radius: 2", 2, 30)]
    [InlineData("shape: sphere, radius: 2", 2, 180)]
    [InlineData("shape: box, boxSize: [6, 0, 0], angle: 10", 3, 10)]
    public void Particles_fill_their_shape(string settings, float reach, float angle)
    {
        Begin(settings);
        Jet.Emit(250);
        // Nothing runs after Emit, so these are the places of birth. A box reaches half its size,
        // 6 / 2 = 3.
        var born = Jet.Particles.ToArray();

        Assert.InRange(born.Max(particle => particle.Position.Length()), 0.9f * reach, reach);
        Assert.InRange(born.Max(particle => Vectors.Angle(particle.Velocity, Vector3.Right)), 0.85f * angle, angle);
        Assert.All(born, particle => Assert.Equal(1, particle.Velocity.Length(), 0.001f));
    }

    [Fact]
    public void A_sprite_changes_over_its_life_and_its_tail_never_reaches_behind_the_emitter()
    {
        Begin("""
            emitting: false, angle: 0, speed: 4, size: 2, stretch: 0.5, tint: [1, 0, 1, 0.5],
                  sizeOverLife: [0, 1, 5], colourOverLife: [white, [1, 1, 0, 0]]
            """);
        Jet.Emit(1);
        test.Run(0.25);
        // After 0.25 s the particle is 1 m out, less than its full tail of 4 · 0.5 = 2 m, so the
        // tail is cut off at the emitter.
        Assert.Equal(0, (Jet.Sprite(0).Position + Jet.Sprite(0).Tail).Length(), 0.001f);

        test.Run(0.5);
        var sprite = Jet.Sprite(0);
        // At three quarters of its life the size is halfway from 1 to 5, so 3 · 2 = 6, and the
        // colour is (1, 1, 0.25, 0.25) times the tint.
        Assert.Equal(6, sprite.Size, 0.001f);
        Assert.Equal(-2, sprite.Tail.X, 0.001f);
        Assert.Equal(0, Vector4.Distance(new(1, 0, 0.25f, 0.125f), sprite.Colour.Rgba), 0.001f);
    }

    [Theory]
    [InlineData("impact: die", 3, null)]
    [InlineData("impact: die, hitRadius: 0.3, localSpace: true", 3, null)]
    [InlineData("impact: bounce, bounciness: 0.5", 3, -30f)]
    [InlineData("impact: die, hitMask: [0]", 0, 60f)]
    [InlineData("impact: none", 0, 60f)]
    public void Each_fast_particle_reports_the_solid_object_that_it_hits(string settings, int hits, float? speed)
    {
        // At 60 m/s a particle crosses the 0.1 m wall in under 2 ms, so hits have to be looked for
        // along its way. The trigger in front must not be reported, and a hitMask of layer 0
        // leaves out the wall on layer 10.
        Begin($"emitting: false, speed: 60, angle: 0, {settings}");
        Jet.Emit(3);
        test.Run(0.5);

        Assert.Equal(hits, test.Get<ParticleCounter>().Hits);
        Assert.Equal(hits > 0 ? "Wall" : null, test.Get<ParticleCounter>().Last?.Name);
        Assert.Equal(speed, Jet.Count > 0 ? MathF.Round(Jet.Particles[0].Velocity.X) : null);
    }

    [Fact]
    public void A_listener_may_hide_the_system()
    {
        Begin("burst: 5, speed: 60, angle: 0, impact: die");
        test.Get<ParticleCounter>().hidesOnHit = true;
        test.Run(1);

        // The five fly together, but the first hit hides the system, which clears the particles
        // and keeps the other four from being reported.
        Assert.Equal((1, 0), (test.Get<ParticleCounter>().Hits, Jet.Count));
    }

    [Fact]
    public void A_running_system_allocates_nothing_and_stands_still_in_a_pause()
    {
        Begin("rate: 100, speed: 20, impact: bounce, turbulence: 1, sizeOverLife: [1, 2], colourOverLife: [red]");
        var jet = Jet;
        test.Run(2);

        Assert.Equal(0, Allocation.Of(() => test.Run(1)));
        var sprite = jet.Sprite(0);

        test.Clock.Scale = 0;
        test.Run(1);
        Assert.Equal(sprite, jet.Sprite(0));
    }
}

public sealed class ParticleCounter : Component, IParticleListener
{
    public bool hidesOnHit;

    public int Hits { get; private set; }
    public SceneObject? Last { get; private set; }

    public void OnParticleHit(SceneObject other)
    {
        (Hits, Last) = (Hits + 1, other);
        if (hidesOnHit) Owner.SetActive(false);
    }
}
