/*
 * Puts up props, changes their looks and depths, and gives them over to physics. A prop is a group
 * node with a child for each look it has taken. Objects, colliders and bodies are made while the
 * cues are staged, but lie inactive or unsimulated until a queued task wakes them at the cue's
 * time.
 */
using Brambleway.Engine.Drawing;
using Brambleway.Engine.Graphs;
using Brambleway.Engine.Physics;
using Brambleway.Game.Level.Graph;
using Brambleway.Game.Level.Story.Plotting;

namespace Brambleway.Game.Level.Story.Staging;

internal sealed partial class Director
{
    private bool _hasFloor;

    private void Put(string name, string place, string look)
    {
        var position = Locate(place, null);
        if (Find(name) is Prop earlier)
        {
            // The earlier prop is hidden but stays in the list; Find searches from the end, so the
            // name now means the new one.
            Show(earlier, false);
        }

        // A group, so that one depth holds for all the looks that it takes.
        var node = new SceneObject(name, scenery) { LocalPosition = position.AsPosition() };
        node.Add(new DrawGroup { DrawOrder = Depths.Prop });
        var prop = new Prop(name, node, position, AddLook(node, look));
        _pieces.Add(prop);
        Reveal(node);
        Light(prop, Lighting.IsLight(look));
    }

    private static SpriteView AddLook(SceneObject prop, string look) =>
        new SceneObject(look, prop).Add(new SpriteView { Sprite = Wardrobe.Prop(look) });

    private void Swap(Prop prop, string look)
    {
        _time.Add(new SetActiveTask { AgentObject = prop.Look.Owner, Active = false });
        Reveal(prop.Look = AddLook(prop.Node, look));
        // From one lit look to another the glow stays, since Light does nothing for a piece
        // already lit.
        Light(prop, Lighting.IsLight(look));
    }

    private void SetDepth(Piece piece, int depth)
    {
        // DepthOf prefers this to the usual depth, so passing round the piece follows it too.
        piece.OwnDepth = depth;
        _time.Add(piece is Prop
            ? new OrderLayer { AgentObject = piece.Node, Layer = depth }
            : new SetChildOrder { parentNode = piece.Node, order = depth });
    }

    // It hangs from its origin, and its weight is at its lower end.
    private void Swing(Prop prop)
    {
        var bottom = prop.Look.Sprite!.Bounds.Y;
        // A bottom at -100 puts the weight at -90.
        prop.Node.Add(new ColliderCircle { Radius = 0.2f, Offset = new Vector2(0, bottom * 0.9f).InUnits() });
        prop.Node.Add(new Hinge { Enabled = false });
        _time.Add(new SetHingeVisible { AgentObject = prop.Node });
        LetGo(prop, new Body { Drag = 0.9f });
    }

    private void Tumble(Prop prop, Vector2 velocity)
    {
        if (!_hasFloor)
        {
            // Half a unit thick and centred at -0.25, the floor has its top at 0. All tumbling
            // props share it.
            var floor = new SceneObject("Floor", scenery) { LocalPosition = new Vector3(0, -0.25f, 0) };
            floor.Add(new ColliderBox { Size = new Vector2(Panel.Backdrop.Size.InUnits().X, 0.5f) });
            floor.Add(new Body { Kind = BodyKind.Static });
            _hasFloor = true;
        }

        var shape = prop.Look.Sprite!.Bounds;
        prop.Node.Add(new ColliderBox { Size = shape.Size.InUnits() * 0.9f, Offset = shape.Center.InUnits() });
        var body = LetGo(prop, new Body { Bounce = 0.35f, Friction = 0.8f, Drag = 0.4f });
        _time.Add(new PushTask { AgentObject = body.Owner, Velocity = velocity.InUnits() });
        // Physics takes over the motion, so the record simply has the prop on the floor with X
        // unchanged.
        prop.Position = prop.Position with { Y = 0 };
    }

    private Body LetGo(Prop prop, Body body)
    {
        body.Simulated = false;
        _time.Add(new Rigidbody2DSimulated { AgentObject = prop.Node });
        // A prop keeps one body: if it has one already, that is returned and the new settings are
        // not used.
        return prop.Node.Get<Body>() ?? prop.Node.Add(body);
    }
}
