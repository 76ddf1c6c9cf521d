using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Brambleway.Engine.Physics;

/// <summary>
/// Steps the bodies at a fixed rate. A scene has only a handful, so whenever one is switched the solver's world is
/// built afresh instead of being patched; while nothing can move there is no solver at all.
/// </summary>
internal sealed class Simulation : Subsystem
{
    /// <summary>Steps are cut small enough for motion to look smooth at any frame rate without interpolating.</summary>
    private const float StepSeconds = GameTime.FixedStep / 6;

    private static readonly Vector2 Gravity = new(0, -9.81f);

    private readonly List<Body> _bodies = [];
    private readonly List<Hinge> _hinges = [];
    private Aether.World? _solver;
    private double _owedSeconds;

    public static Simulation Current => World.Get<Simulation>();

    public override FramePhase Phase => FramePhase.Physics;

    public List<Collider> Colliders { get; } = [];

    public List<Solid> Solids { get; } = [];

    public void Add(Collider collider) => Change(Colliders, collider, isAdded: true);

    public void Add(Body body) => Change(_bodies, body, isAdded: true);

    public void Add(Hinge hinge) => Change(_hinges, hinge, isAdded: true);

    public void Remove(Collider collider) => Change(Colliders, collider, isAdded: false);

    public void Remove(Body body) => Change(_bodies, body, isAdded: false);

    public void Remove(Hinge hinge) => Change(_hinges, hinge, isAdded: false);

    public void Invalidate() => _solver = null;

    public override void Step()
    {
        if (!_bodies.Exists(static body => body.CanMove))
        {
            return;
        }

        bool anyMoved = false;
        foreach (var body in _bodies)
        {
            anyMoved |= body.FollowOwner();
        }

        _solver ??= Build();
        if (anyMoved)
        {
            // A sleeping body would not notice that its floor has gone.
            foreach (var body in _bodies)
            {
                body.Twin?.Awake = true;
            }
        }

        for (_owedSeconds += GameTime.Delta; _owedSeconds > StepSeconds / 2; _owedSeconds -= StepSeconds)
        {
            _solver.Step(StepSeconds);
        }

        foreach (var body in _bodies)
        {
            body.MoveOwner();
        }
    }

    private Aether.World Build()
    {
        _owedSeconds = 0;
        // Parents first, since moving a parent afterwards would carry its children off again.
        Body[] ordered = [.. _bodies.OrderBy(body => Depth(body.Owner))];
        _bodies.Clear();
        _bodies.AddRange(ordered);

        var solver = new Aether.World(Gravity.ToSolver());
        var colliders = Colliders.Where(collider => collider.WorldArea > 1e-5f).ToLookup(NearestBody);
        foreach (var body in _bodies)
        {
            body.Twin = null;
            if (body.Simulated)
            {
                body.Join(solver, colliders[body]);
            }
        }

        _hinges.ForEach(hinge => hinge.Join(solver));
        return solver;
    }

    private void Change<T>(List<T> members, T member, bool isAdded) where T : Component
    {
        if (isAdded)
        {
            members.Add(member);
        }
        else
        {
            members.Remove(member);
        }

        if (_solver is not null && NearestBody(member) is not null)
        {
            Invalidate();
        }
    }

    private static Body? NearestBody(Component component) => component as Body ?? component.Owner.GetInParents<Body>();

    private static int Depth(SceneObject? owner) => owner is null ? 0 : 1 + Depth(owner.Parent);
}
