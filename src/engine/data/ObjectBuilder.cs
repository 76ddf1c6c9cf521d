/*
 * Fills a root object from template data in two passes. The first creates the tree and adds the
 * components, leaving their values in _unfilled. The second fills those values, when every object
 * exists and references between them can be resolved by Resolve. A builder serves one Build only,
 * since _unfilled is not emptied.
 */
namespace Brambleway.Engine.Data;

/// <summary>Builds one copy of a template: all objects and components first, then their values.</summary>
internal sealed class ObjectBuilder(SceneObject root, ResourceLibrary library)
{
    private readonly List<(Component Component, DataNode Values)> _unfilled = [];
    private readonly DataBinder _plain = new(library);

    public void Build(DataMap data)
    {
        Build(root, data);
        // Must wait until the whole tree is built, because a component may refer to an object that
        // is written further down.
        foreach (var (component, values) in _unfilled)
        {
            new DataBinder(library, reference => Resolve(component.Owner, reference)).Fill(component, values);
        }
    }

    private static int ReadLayer(DataNode node)
    {
        // A number is tried before a name, so "3" means layer 3 even if some layer is called that.
        // An unfitting number such as 32 ends in the same error as an unfitting name.
        var layer = int.TryParse(node.AsText(), out var number) ? number : Layers.FromName(node.AsText());
        return layer is >= 0 and < 32 ? layer : throw node.Expected("a layer's name or a number from 0 to 31");
    }

    private void Build(SceneObject target, DataMap data)
    {
        foreach (var (key, value) in data.Entries)
        {
            switch (key.Text)
            {
                case "name":
                    target.Name = value.AsText();
                    break;
                case "tag":
                    target.Tag = value.AsText();
                    break;
                case "layer":
                    target.Layer = ReadLayer(value);
                    break;
                case "active":
                    target.Active = value.AsFlag();
                    break;
                case "position":
                    target.LocalPosition = _plain.Bind<Vector3>(value);
                    break;
                case "rotation":
                    // A single number turns about z alone: 90 becomes (0, 0, 90).
                    target.LocalAngles = value is DataList ? _plain.Bind<Vector3>(value) : new(0, 0, value.AsFloat());
                    break;
                case "scale":
                    var scale = _plain.Bind<Vector3>(value);
                    // Two numbers scale a flat object, so z is set to 1: [2, 3] becomes (2, 3, 1).
                    target.LocalScale = value is DataList { Count: 2 } ? scale with { Z = 1 } : scale;
                    break;
                case "children":
                    // Accepted here only so that the default case does not refuse it; it is
                    // handled after the loop.
                    break;
                // The capital alone marks a component, so "Name" is looked up as a component while
                // "name" sets the object's name.
                case [>= 'A' and <= 'Z', ..]:
                    _unfilled.Add((target.Add((Component)DataBinder.Create(key, typeof(Component))), value));
                    break;
                default:
                    throw key.Expected("name, tag, layer, active, position, rotation, scale, children or a component");
            }
        }

        // Last, so that children take over the layer wherever in the map it was set.
        if (data["children"] is { } children)
        {
            foreach (var child in children.AsList())
            {
                // "Object" remains the name of a child whose map gives none.
                Build(new SceneObject("Object", target), child.AsMap());
            }
        }
    }

    // The nearest match wins, so a piece that is used twice finds its own parts.
    private SceneObject? Resolve(SceneObject from, string reference)
    {
        if (reference.StartsWith('/'))
        {
            return root.Find(reference);
        }

        // Widens the search one parent at a time and stops after the root, so a reference cannot
        // reach objects outside this copy.
        for (var scope = from; scope != root.Parent; scope = scope.Parent!)
        {
            // A path directly from the scope is preferred; only then is the same path tried from
            // the objects below it, inactive ones included.
            var found = scope.Find(reference)
                ?? scope.Walk(includeInactive: true).Select(below => below.Find(reference)).FirstOrDefault(Exists);
            if (found is not null)
            {
                return found;
            }
        }

        // The root's own name is compared last, so a match within the tree goes before it.
        return reference == root.Name ? root : null;

        static bool Exists(SceneObject? found) => found is not null;
    }
}
