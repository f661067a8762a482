/*
 * Checks how graphics settings behave when seen from a scene: materials changed for one renderer,
 * images that cannot be read, the atmosphere in force and the quality level. Each test builds its
 * own small TestWorld, and the damaged images must fail while that world is being constructed.
 */
namespace Lampblack.Tests;

public sealed class GraphicsTests
{
    [Fact]
    public void Changing_a_renderers_own_material_reaches_no_other_renderer_or_copy()
    {
        using var test = new TestWorld("""
            - { name: First, components: { MeshRenderer: { materials: [red] } } }
            - { name: Second, components: { MeshRenderer: { materials: [red] } } }
            """, ("materials/red.yaml", "colour: [1, 0, 0]"));
        var first = test.Get<MeshRenderer>("First");

        first.OwnMaterial.Colour = Colour.White;
        first.OwnMaterial.SetNumber("_Blink", 1);
        // The copy is painted black after the first renderer turned white, so the white expected
        // below shows that the two do not share a material.
        first.Owner.Copy().Require<MeshRenderer>().OwnMaterial.Colour = Colour.Black;

        Assert.Equal((Colour.White, 1), (first.MaterialOf(0).Colour, first.MaterialOf(0).Blink));
        Assert.Equal(new Colour(1, 0, 0), test.Get<MeshRenderer>("Second").MaterialOf(0).Colour);
    }

    [Theory]
    [InlineData("png", "cut short")]
    [InlineData("png", "one bit wrong")]
    [InlineData("png", "empty")]
    [InlineData("jpg", "cut short")]
    [InlineData("jpg", "empty")]
    [InlineData("jpg", "a length past its end")]
    public void A_damaged_texture_is_a_load_fault_that_names_its_file(string kind, string damage)
    {
        // The PNG bytes are spread into a new array because the texture comes from content that
        // other tests share, and flipping a bit in place would spoil it for them.
        byte[] image = kind == "png" ? [.. TestWorld.Content.Load<Texture>("effects/glow").Bytes] : OutsideModel.Jpeg();
        // One bit flips in the middle of the file. In a JPEG, bytes 4 and 5 hold the first
        // segment's length, high byte first, so 0xFF 0xF0 claims 65520 bytes.
        if (damage == "one bit wrong") image[image.Length / 2] ^= 1;
        else if (damage == "a length past its end") (image[4], image[5]) = (0xFF, 0xF0);
        else image = image[..(damage == "empty" ? 0 : image.Length / 2)];
        var options = TestWorld.Options() with { Content = TestWorld.Content.With(($"textures/bad.{kind}", image)) };

        var fault = Assert.Throws<ContentException>(
            () => new TestWorld("- { name: Sign, components: { SpriteRenderer: { sprite: bad } } }", options));

        Assert.Equal($"content/textures/bad.{kind}", Assert.Single(fault.Faults).File);
    }

    [Fact]
    public void The_atmosphere_under_water_gives_way_to_the_scenes_again()
    {
        using var test = new TestWorld("""
            - { name: Air, components: { Atmosphere: { fogEnd: 30 } } }
            - { name: Water, active: false, components: { Atmosphere: { fogEnd: 6 } } }
            """);

        // Both atmospheres are active now, and the one switched on last must win.
        test["Water"].SetActive(true);
        Assert.Equal(6, test.World.Graphics.Atmosphere.FogEnd);

        test["Water"].SetActive(false);
        Assert.Equal(30, test.World.Graphics.Atmosphere.FogEnd);
    }

    /// <summary>
    /// An index past the last level is no error: 99 gives the same level as 7.
    /// </summary>
    [Theory]
    [InlineData(6, "SD")]
    [InlineData(7, "HIGH")]
    [InlineData(99, "HIGH")]
    public void Quality_levels_are_chosen_by_index(int index, string name)
    {
        using var test = new TestWorld("- name: Nothing");

        test.World.Graphics.QualityLevel = index;

        Assert.Equal(name, test.World.Graphics.Quality.Name);
    }
}
