/*
 * Checks components that do their work when a scene starts: changing renderers and layers, pushing
 * or freezing bodies, hiding or destroying objects. Each test builds a small inline scene, lets it
 * run and compares the resulting state, often beside a neighbour that must stay untouched. The
 * last two tests cover references: one that is missing refuses the scene while it is built,
 * whereas one that is destroyed later is passed over at run time.
 */
namespace Lampblack.Tests;

public class SetupTests
{
    [Fact]
    public void Set_up_reaches_what_shows_below_and_leaves_hidden_objects_and_shared_materials_alone()
    {
        // Shown and Hidden sit below the object with the components, while Other stands outside
        // and serves as the control for the material. The last object has no renderer, which
        // accounts for the second log line.
        using var game = new TestWorld("""
            - components: { ChangeShaderAllRuntime: { newShader: blink }, LayerChanger: , MeshRendererToggle: , ChangeTiling: { targetRenderer: Shown } }
              children:
                - { name: Shown, components: { Box: , MeshRenderer: } }
                - { name: Hidden, active: false, components: { MeshRenderer: } }
            - { name: Other, components: { Box: } }
            - components: { ChangeShaderRuntime: { newShader: blink } }
            """);
        game.RunFrames();
        var (shown, hidden) = (game.Get<Renderer>("Shown"), game.Get<Renderer>("Hidden"));
        var (own, shared) = (shown.MaterialOf(0), game.Get<Renderer>("Other").MaterialOf(0));

        Assert.Equal(["Shader changed to: blink", "Renderer or Shader is null!"], game.Log);
        // Shown must have received a material of its own: had the shared one been edited, Other
        // would show the new shader and tiling as well.
        Assert.Equal(("blink", 1, new(2)), (own.Shader?.Name, own.Blink, own.Tiling));
        Assert.Equal((null, Vector2.One), (shared.Shader, shared.Tiling));
        Assert.Equal((8, false, 0, true), (shown.Owner.Layer, shown.Enabled, hidden.Owner.Layer, hidden.Enabled));
        // The toggle flips with each enabling. The start switched the renderer off, so a second
        // Enable brings it back.
        game.Get<MeshRendererToggle>().Enable();
        Assert.True(shown.Enabled);
    }

    [Fact]
    public void Bodies_are_pushed_or_held_until_released()
    {
        // The three bodies stand 5 units apart so that they do not collide. The empty entry before
        // Kicked must be skipped.
        using var game = new TestWorld("""
            - { name: Thrown, components: { SphereCollider: , Body: { useGravity: false }, ForceApplier: , SpeedCounter: } }
            - { name: Kicked, position: [-5, 0, 0], components: { SphereCollider: , Body: { useGravity: false } } }
            - components: { FreezeAllConstraintsInChildren: , ForceApplierSelect: { rigidbodies: [~, Kicked], force: [0, 0, 2] } }
              children: [{ name: Held, position: [5, 0, 0], components: { SphereCollider: , Body: } }]
            """);
        game.Run(1);
        // 36 km/h is 10 m/s times 3.6, the speed that ForceApplier gives with its default
        // settings.
        Assert.Equal("Velocidade: 36 km/h", game.Log[0]);
        Assert.Equal(2, game.Get<Body>("Kicked").Velocity.Z, 0.01);
        // Held has gravity on, so a height of exactly 0 after a second means the freeze holds.
        Assert.Equal(0, game["Held"].Transform.Position.Y);

        game.Get<FreezeAllConstraintsInChildren>().UnfreezeAllConstraints();
        game.Run(1);
        // Free fall covers about 4.9 m in one second, so -4 leaves room for the step size of the
        // simulation.
        Assert.True(game["Held"].Transform.Position.Y < -4);
    }

    [Fact]
    public void Objects_are_hidden_or_destroyed_at_the_start_or_after_a_time()
    {
        using var game = new TestWorld("""
            - { name: Lines, components: { DisableAllChild: , DestroyObjects: { objectsToDestroy: [Guide] } }, children: [name: Line] }
            - { name: Timer, components: { DestroyObjectWithTime: { ObjectDestroy: Title, waitTime: 2 } } }
            - { name: Title, active: false }
            - name: Guide
            """);
        game.Run(1.9);
        // Just before the 2 s limit Guide is gone and Line is no longer listed, while Title is
        // listed although it was declared inactive.
        Assert.Equal(["Lines", "Timer", "Title"], game.World.Objects().Select(shown => shown.Name));
        game.Run(0.2);
        // At 2.1 s both Title and Timer have left the roots, so the timer destroys its own object
        // along with its target.
        Assert.Equal(["Lines"], game.World.Roots.Select(root => root.Name));
    }

    /// <summary>
    /// The constructor itself throws, so no frame is run. An empty entry in 'objects' is a fault
    /// here, unlike in the lists of ForceApplierSelect or NPCTrigger. The last row supplies
    /// everything but the player.
    /// </summary>
    [Theory]
    [InlineData("DoorPositionFX: {}", "needs 'ClipSource'")]
    [InlineData("DoorScriptFX: {}", "needs 'myAudioSource'")]
    [InlineData("BreakToSpawn: {}", "needs 'spawnPoint'")]
    [InlineData("JumpScare: {}", "needs 'ScaryObject'")]
    [InlineData("MoveTowardsObject: {}", "needs 'object1'")]
    [InlineData("EnableDisableByDistance: { player: ., objects: [~] }", "empty entry in 'objects'")]
    [InlineData("CameraBlendController: {}", "needs 'brain'")]
    [InlineData("MovePlayerAndCamera: {}", "needs a player")]
    [InlineData("OpenToSpawn: { spawnPoint: ., ammoPrefabs: [{ components: { AmmoPickup: } }] }", "needs a player")]
    public void A_component_without_what_it_requires_refuses_the_scene(string component, string fault) =>
        Assert.Contains(fault,
            Assert.Throws<ContentException>(() => new TestWorld($"- components: {{ {component} }}")).Message);

    [Fact]
    public void A_required_object_that_is_destroyed_later_is_skipped()
    {
        using var game = new TestWorld("""
            - { name: Gone, position: [0, 0, 9] }
            - name: Wired
              components:
                MoveTowardsObject: { object1: Gone }
                TeleportOrMoveObject: { objectToMove: ., objectTarget: Gone }
                EnableDisableByDistance: { player: Gone, objects: [.], distanceThreshold: 1 }
              active: false
            """);
        // Destroyed while Wired is still inactive, so its components come into play with a
        // reference that is already dead.
        game["Gone"].Destroy();
        game.RunFrames();

        game["Wired"].SetActive(true);
        game.Get<TeleportOrMoveObject>().MoveObject();
        game.Run(1);

        // Gone stood 9 units away. Moving towards it would change the position, and its distance,
        // being over the threshold of 1, would have switched Wired off.
        Assert.Equal((true, Vector3.Zero), (game["Wired"].Active, game["Wired"].Transform.Position));
    }
}
