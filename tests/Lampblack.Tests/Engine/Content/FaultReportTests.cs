/*
 * Checks that mistakes in scenes and templates come back as Faults with the right message, file
 * and line. FaultsOf builds a world from the scene text together with a few templates, expects the
 * constructor to throw and hands back the faults it carries. The tests differ in where the mistake
 * sits: in the scene, in a template that contains itself, or in several objects at once.
 */
namespace Lampblack.Tests;

public class FaultReportTests
{
    /// <summary>Some 110,000 values in one line: each list repeats the one before ten times.</summary>
    const string AliasBomb = "position: [&a [0, 0, 0, 0, 0, 0, 0, 0, 0, 0], &b [*a, *a, *a, *a, *a, *a, *a, *a, *a, *a], "
        + "&c [*b, *b, *b, *b, *b, *b, *b, *b, *b, *b], &d [*c, *c, *c, *c, *c, *c, *c, *c, *c, *c], "
        + "[*d, *d, *d, *d, *d, *d, *d, *d, *d, *d]]";

    /// <summary>
    /// The templates are there to be misused: crate has a Lid to reach for, fussy leaves out a
    /// setting its component needs, ring contains itself as a child and nest through a component's
    /// setting. They do no harm until a scene names them.
    /// </summary>
    static IReadOnlyList<Fault> FaultsOf(string objects) => Assert.Throws<ContentException>(() => new TestWorld(
        objects,
        ("templates/crate.yaml", "children: [{ name: Lid }]"),
        ("templates/ring.yaml", "name: Ring\nchildren: [{ template: ring }]"),
        ("templates/fussy.yaml", "components: { FussyProbe: }"),
        ("templates/nest.yaml", "components: { Probe: { other: { template: nest, name: Again } } }"))).Faults;

    /// <summary>
    /// Door and the two Twins serve the rows about misspelt, ambiguous and unfitting references.
    /// Exactly one fault is expected, so a mistake may not cause others: an unknown template with
    /// an "inside" must not also complain of the missing Lid. The alias row unfolds to 10 + 100 +
    /// 1000 + 10000 + 100000 values, over the limit of 100000.
    /// </summary>
    [Theory]
    [InlineData("components: { Prode: }", "there is no component 'Prode'. Did you mean 'Probe'?")]
    [InlineData("components: { Probe: { amuont: 1 } }", "Probe has no setting 'amuont'. Did you mean 'amount'?")]
    [InlineData("components: { Probe: { amount: much } }", "expected a number, found 'much'")]
    [InlineData("components: { SphereCollider: { radius: 1e9 } }", "expected a number from -1000000 to 1000000")]
    [InlineData("components: { Probe: { amount: NaN } }", "expected a number, found 'NaN'")]
    [InlineData("components: { Probe: { other: Dore } }", "there is no object 'Dore'. Did you mean 'Door'?")]
    [InlineData("components: { Probe: { other: Twin } }", "'Twin' could mean any of 2 objects")]
    [InlineData("components: { Probe: { friends: [Door] } }", "'Door' has no Probe")]
    [InlineData("components: { Probe: { onPoke: [.: Probe.Pok] } }", "no public method 'Pok'. Did you mean 'Poke'?")]
    [InlineData("components: { Probe: { onPoke: [.: Probe.OnFrame] } }", "no public method 'OnFrame'")]
    [InlineData("components: { Probe: { onPoke: [.: GetType] } }", "no public method 'GetType'")]
    [InlineData("components: { Probe: { onPoke: [.: Probe.Poke(1)] } }", "Probe.Poke takes no argument")]
    [InlineData("components: { Probe: { onPoke: [Door: SetActive(3)] } }", "expected true or false, found '3'")]
    [InlineData("components: { Probe: { onPoke: [Door] } }", "expected a call like")]
    [InlineData("components: { FussyProbe: { target: ., count: 0 } }", "FussyProbe on 'A': count must be 1 or more")]
    [InlineData("template: fussy", "FussyProbe on 'A' needs 'target'")]
    [InlineData("template: crat", "there is no 'crat' in content/templates. Did you mean 'crate'?")]
    [InlineData("template: crat\n  inside: { Lid: { active: false } }", "there is no 'crat'")]
    [InlineData("components: { Image: { texture: [wood, []] } }", "expected the name of a file, found a list of 2")]
    [InlineData("components: { Box: { size: [1, 5e5, 1] } }", "expected numbers from -100000 to 100000")]
    [InlineData("components: { Box: , Ramp: }", "Ramp on 'A': an object can have only one shape")]
    [InlineData("template: ../../secret", "'../../secret' leaves the folder content/templates")]
    [InlineData("template: /etc/passwd", "leaves the folder")]
    [InlineData("position: [1, 2]", "expected a list of 3 numbers, found a list of 2")]
    [InlineData("layer: 32", "a layer is a number from 0 to 31")]
    [InlineData("name: Again", "'name' is given twice")]
    [InlineData("tag: a: b", "mapping")]
    [InlineData("tag: *a", "no anchor 'a' is complete before this")]
    [InlineData(AliasBomb, "a file may hold at most 100000 values, counting all that each alias repeats")]
    public void A_fault_is_reported_with_its_file_and_line(string line, string report)
    {
        var fault = Assert.Single(FaultsOf($"- name: Door\n- name: Twin\n- name: Twin\n- name: A\n  {line}"));

        Assert.Contains(report, fault.Message);
        Assert.Equal("content/scenes/Test.yaml", fault.File);
        // Reported lines are one higher than those of the text given here, so the row's line, the
        // fifth, is reported as 6. A setting that the fussy template lacks has no line in the
        // scene and is reported where object A begins, one line earlier.
        Assert.Equal(line == "template: fussy" ? 5 : 6, fault.Line);
    }

    /// <summary>
    /// The line is that of the reference inside the template: ring names itself in its second line,
    /// nest in its only one. The scene that uses them is not blamed.
    /// </summary>
    [Theory]
    [InlineData("ring", 2)]
    [InlineData("nest", 1)]
    public void A_template_that_contains_itself_is_reported_in_its_own_file(string template, int line)
    {
        var fault = Assert.Single(FaultsOf($"- template: {template}"));
        Assert.Equal(($"content/templates/{template}.yaml", line), (fault.File, fault.Line));
        Assert.Contains("contains itself", fault.Message);
    }

    [Fact]
    public void All_the_faults_of_a_file_come_together()
    {
        var faults = FaultsOf("""
            - components: { Probe: { other: Nobody } }
            - { template: crate, inside: { Lit: { active: false } } }
            - components: { FussyProbe: { target: ., count: 0 } }
            """);
        Assert.Equal([2, 3, 4], faults.Select(fault => fault.Line));
    }
}
