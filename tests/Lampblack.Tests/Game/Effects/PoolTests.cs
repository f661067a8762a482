/*
 * Covers the ring of reusable objects and two users of it, positioned sounds and bullet marks.
 * SmallPool keeps the rings tiny, so that reuse begins after one sound or three marks. Spawn asks
 * the current pool directly, while Mark goes through a real ray hit and the weapon effects. The
 * pool is reached through a static instance, so a world must exist before Spawn is called.
 */
namespace Lampblack.Tests;

public sealed class PoolTests
{
    /// <summary>
    /// Entry 0 holds one sound and entry 1 three marks. Entry 2 has no prefab and entry 3 no size,
    /// so neither can supply an object. Wood marks use entry 1, metal marks the empty entry 2.
    /// </summary>
    const string SmallPool = """
        - name: Pool
          components:
            VornObjectPool:
              objRegistry:
                - { prefab: { template: effects/sound }, poolSize: 1 }
                - { prefab: { template: effects/mark }, poolSize: 3 }
                - { poolSize: 3 }
                - { prefab: { template: effects/mark }, poolSize: 0 }
        - { name: Wall, tag: Wood, position: [0, 0, 5], components: { BoxCollider: { size: [4, 4, 1] } } }
        - { name: Effects, components: { WeaponEffects: { woodMarksID: [1], metalMarksID: [2] } } }
        """;

    static SceneObject? Spawn(int entry) =>
        VornObjectPool.instance!.SpawnPooledObj(entry, Vector3.One, Quaternion.Identity);

    static void Mark(TestWorld game)
    {
        Assert.True(game.World.Physics.CastRay(Vector3.Zero, Vector3.Forward, 10, out var hit));
        game.Get<WeaponEffects>().BulletMarks(hit, meleeAttack: false);
    }

    [Fact]
    public void The_ring_reuses_its_oldest_object_and_replaces_a_destroyed_one()
    {
        using var game = new TestWorld(SmallPool);
        game.RunFrames();
        SceneObject?[] ring = [Spawn(1), Spawn(1), Spawn(1)];
        Assert.Equal(3, ring.Distinct().Count());
        Assert.Same(ring[0], Spawn(1));

        // The fourth spawn reused ring[0], so ring[1] is next in turn. Its place must get a new
        // object, and the turn must then pass to ring[2] as usual.
        ring[1]!.Destroy();
        game.RunFrames();

        Assert.True(Spawn(1) is { ActiveInScene: true } replacement && replacement != ring[1]);
        Assert.Same(ring[2], Spawn(1));
    }

    /// <summary>
    /// The pool has entries 0 to 3, so 4 lies just past the end and -1 before the start.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(-1)]
    public void An_empty_or_unknown_entry_gives_nothing(int entry)
    {
        using var game = new TestWorld(SmallPool);
        game.RunFrames();

        Assert.Null(Spawn(entry));
    }

    [Fact]
    public void A_reused_sound_is_not_cut_off_by_its_earlier_timer()
    {
        using var game = new TestWorld(SmallPool);
        var second = AudioClip.FromSamples(new float[44100]);
        var source = PlayAudioAtPos.PlayClipAt(second, Vector3.Zero)!;
        game.Run(0.8);

        // The second play begins at 0.8 s on the same source. At 1.6 s the first play's timer
        // would have run out, yet the sound must go on; at 1.9 s, 1.1 s after the restart, its own
        // timer has switched it off.
        Assert.Same(source, PlayAudioAtPos.PlayClipAt(second, Vector3.Zero));
        game.Run(0.8);
        Assert.True(source.IsPlaying);

        game.Run(0.3);
        Assert.False(source.Owner.Active);
    }

    [Fact]
    public void A_reused_mark_starts_from_its_templates_size()
    {
        using var game = new TestWorld(SmallPool);
        // Two hundred shots send each of the three marks round many times. Were the random scale
        // applied to the size left by the last use, it would drift out of the range of 0.75 to
        // 1.25.
        for (var shot = 0; shot < 200; shot++) Mark(game);

        Assert.Equal(3, game["Wall"].Children.Count);
        Assert.All(game["Wall"].Children, mark => Assert.InRange(mark.Transform.Scale.X, 0.749f, 1.251f));
    }

    [Theory]
    [InlineData(Tags.Glass, Layers.Default)] // no list
    [InlineData(Tags.Metal, Layers.Default)] // an empty entry
    [InlineData(Tags.Wood, Layers.NoMarks)]
    public void A_surface_without_marks_gets_none(string tag, int layer)
    {
        using var game = new TestWorld(SmallPool);
        (game["Wall"].Tag, game["Wall"].Layer) = (tag, layer);
        Mark(game);

        Assert.Empty(game["Wall"].Children);
    }

    [Fact]
    public void A_mark_shows_for_ten_seconds_fades_in_one_and_is_back_in_the_pool_after_twenty()
    {
        using var game = new TestWorld(SmallPool);
        Mark(game);
        var picture = game["Wall"].GetBelow<Renderer>()!;

        // Half a second into the one-second fade the alpha is near 0.5. The next run ends at 20.1
        // s, just past the return to the pool.
        game.Run(10.5);
        Assert.Equal(0.5f, picture.OwnMaterial.Colour.A, 0.05f);
        game.Run(9.6);
        Assert.Empty(game["Wall"].Children);
        Assert.False(picture.IsRunning);
    }
}
