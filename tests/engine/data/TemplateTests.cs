/*
 * Checks how scene text becomes objects: values, references, resources, reusable pieces with
 * arguments, and mistakes reported by line. Gadget is a component with members of many kinds for
 * the text to fill, and GadgetPart a base whose subclass the text picks by name. The constructor
 * registers this assembly's types, without which the text could not name Gadget, and adds the
 * piece Knob that the tests refer to.
 */
namespace Brambleway.Engine.Tests.Data;

public sealed class Gadget : Component
{
    /// <summary>
    /// The attribute opens a private, read-only field to the text, under the key secret without the
    /// underscore.
    /// </summary>
    [FromData]
    private readonly int _secret = 0;

    public int Secret => _secret;

    public string Label { get; set; } = "";

    public Color Tint { get; set; }

    public List<Vector2> Points { get; set; } = [];

    public Dictionary<string, DayOfWeek> Days { get; set; } = [];

    public SceneObject? Target { get; set; }

    public Gadget? Partner { get; set; }

    public Template? Spare { get; set; }

    public GadgetPart[] Parts { get; set; } = [];
}

/// <summary>
/// Abstract, so the text must name a subclass; a type that is not a GadgetPart is refused, even a
/// real one.
/// </summary>
public abstract class GadgetPart;

public sealed class GadgetCog : GadgetPart
{
    public int Teeth { get; set; } = 8;
}

public sealed class TemplateTests : IDisposable
{
    private readonly TestHost _host = new();

    public TemplateTests()
    {
        TypeCatalog.Register(typeof(Gadget).Assembly);
        // The values in params hold when a use gives none. Cap must be looked up within the piece,
        // since each use brings its own.
        _host.AddResource("Pieces/Knob.yaml", """
            params: { label: plain, at: [0, 0] }
            position: $at
            Gadget: { label: a $label knob, target: Cap, secret: 1 }
            children: [{ name: Cap }]
            """);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ValuesReferencesAndResourcesAreBound()
    {
        var root = _host.Create("""
            layer: Interface
            Gadget:
              secret: 7
              tint: "#ff000080"
              points: [[1, 2], 3]
              days: { market: friday }
              partner: Inner
              spare: pieces/KNOB
              parts: [GadgetCog, GadgetCog: { teeth: 12 }]
            children:
              - children: [{ name: Inner, active: false, Gadget: { target: / } }]
            """);

        var gadget = root.Require<Gadget>();
        Assert.Equal(7, gadget.Secret);
        // The text puts alpha last and ToArgb puts it first, so #ff000080 becomes 80ff0000.
        Assert.Equal(0x80ff0000, gadget.Tint.ToArgb());
        // A single number fills both coordinates, so 3 becomes (3, 3).
        Assert.Equal([new(1, 2), new(3, 3)], gadget.Points);
        Assert.Equal(DayOfWeek.Friday, gadget.Days["market"]);
        // The slash stands for the root. Both references hold although Inner is inactive and comes
        // later in the text.
        Assert.Same(root, gadget.Partner!.Target);
        // Neither object below the root names a layer, so it is passed down two levels.
        Assert.Equal(Layers.Interface, gadget.Partner.Owner.Layer);
        // The path was written in another case, yet it leads to the same loaded template.
        Assert.Same(Resources.Load<Template>("Pieces/Knob"), gadget.Spare);
        // A bare name keeps the default of 8 teeth; the map form sets 12.
        Assert.Equal([8, 12], gadget.Parts.Cast<GadgetCog>().Select(cog => cog.Teeth));
    }

    [Fact]
    public void EachUseOfAPieceTakesItsOwnArgumentsAndFindsItsOwnParts()
    {
        var root = _host.Create("""
            children:
              - use: Pieces/Knob
              - use: Pieces/Knob
                with: { label: brass, at: [3, 4] }
                Gadget: { secret: 2 }
                children: [{ name: Cap, tag: Shiny }, { name: Ring }]
            """);

        var gadgets = root.GetAllInChildren<Gadget>();
        // The first use takes the piece's defaults. The second replaces only secret, so its label
        // still comes from the piece, filled with its own argument.
        Assert.Equal([("a plain knob", 1), ("a brass knob", 2)], gadgets.Select(it => (it.Label, it.Secret)));
        // Both pieces hold a Cap; each gadget must have found the one below its own object.
        Assert.All(gadgets, gadget => Assert.Same(gadget.Owner, gadget.Target!.Parent));
        Assert.Equal(new Vector3(3, 4, 0), gadgets[1].Owner.Position);
        // A child with a name the piece already has is merged into it, here adding a tag; a new
        // name adds a child.
        Assert.Equal([("Cap", "Shiny"), ("Ring", "")], gadgets[1].Owner.Children.Select(it => (it.Name, it.Tag)));
    }

    [Theory]
    [InlineData("Gizmo:", "there is no Component named 'Gizmo'")]
    [InlineData("Gadget: { lable: x }", "Gadget has no 'lable'")]
    [InlineData("Gadget: { secret: many }", "expected a whole number, found 'many'")]
    [InlineData("Gadget: { target: Nowhere }", "there is no object 'Nowhere'")]
    [InlineData("Gadget: { spare: Nowhere }", "there is no Template at 'Nowhere'")]
    [InlineData("Gadget: { parts: [System.Diagnostics.Process] }", "there is no GadgetPart named")]
    [InlineData("postion: [1, 2]", "found 'postion'")]
    [InlineData("children: [{ use: Pieces/Knob, with: { size: 2 } }]", "one of label, at")]
    [InlineData("name: again", "'name' is given twice")]
    [InlineData("scale: 1: 2", "")]
    public void AMistakeNamesItsFileAndLineAndLeavesNothingBehind(string line, string problem)
    {
        var error = Assert.Throws<DataException>(() => _host.Create($"name: first\n{line}"));

        Assert.StartsWith("inline.yaml:2: ", error.Message);
        Assert.Contains(problem, error.Message);
        // Objects made before the mistake was found must be gone again, the root included.
        Assert.Empty(Scenes.Roots);
    }
}
