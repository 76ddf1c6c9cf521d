/*
 * Carries components from being added to being destroyed, through callbacks that the constructor
 * schedules in four frame phases. A component that begins to run waits in a queue until RunStarts
 * enters it in the update lists its type needs and raises its start. Both update passes and the
 * destruction phase empty that queue before their own work. While Assemble runs a build, new
 * components are held and recorded instead of refreshed, and the action it returns releases them.
 */
using System.Reflection;

namespace Brambleway.Engine.Objects;

/// <summary>Wakes, starts, updates and destroys components at their places in the frame.</summary>
internal sealed class Lifecycle : Subsystem
{
    private readonly Dictionary<Type, (bool Updates, bool LateUpdates)> _overrides = [];
    private readonly Queue<Component> _starting = new();
    private readonly Queue<IDestroyable> _doomed = new();
    private readonly List<Component> _updating = [];
    private readonly List<Component> _lateUpdating = [];
    /// <summary>
    /// Not null only while a build runs, and then it belongs to the innermost one.
    /// </summary>
    private Assembling? _assembling;

    public Lifecycle()
    {
        World.Schedule(FramePhase.Start, RunStarts);
        World.Schedule(FramePhase.Update, () => Update(_updating, static it => it.RaiseUpdate()));
        World.Schedule(FramePhase.LateUpdate, () => Update(_lateUpdating, static it => it.RaiseLateUpdate()));
        World.Schedule(FramePhase.Destroy, RunDestruction);
    }

    /// <summary>Every object without a parent, oldest first.</summary>
    public List<SceneObject> Roots { get; } = [];

    public void Created(SceneObject created) => _assembling?.Objects.Add(created);

    public void Added(Component component)
    {
        if (_assembling is null)
        {
            component.Refresh();
            return;
        }

        component.IsHeld = true;
        _assembling.Components.Add(component);
    }

    public void RunningChanged(Component component)
    {
        if (component.IsRunning && !component.HasStarted)
        {
            _starting.Enqueue(component);
        }
    }

    /// <summary>
    /// The same object may be queued twice, since SceneObject.DestroyNow returns at once on a
    /// second call.
    /// </summary>
    public void DestroyLater(IDestroyable thing) => _doomed.Enqueue(thing);

    /// <summary>
    /// Runs <paramref name="build"/> with all waking held back, and answers the action that wakes what it made. If it
    /// throws, nothing of what it made remains.
    /// </summary>
    public Action Assemble(Action build)
    {
        var outer = _assembling;
        var made = _assembling = new Assembling([], []);
        try
        {
            build();
        }
        catch
        {
            made.Objects.ForEach(part => part.DestroyNow());
            throw;
        }
        finally
        {
            _assembling = outer;
        }

        // A nested build hands its parts to the outer one and returns an action that does nothing.
        // With 2 components made inside and 3 outside, the outer action wakes all 5.
        if (outer is not null)
        {
            outer.Objects.AddRange(made.Objects);
            outer.Components.AddRange(made.Components);
            return static () => { };
        }

        return () =>
        {
            // Every hold is lifted before the first Refresh, so that nothing it calls meets a
            // component of this batch still held.
            made.Components.ForEach(static component => component.IsHeld = false);
            made.Components.ForEach(static component => component.Refresh());
        };
    }

    public void Broadcast(Action<Component> callback)
    {
        // The copy lets callbacks add or destroy objects during the loop.
        foreach (var component in Roots.SelectMany(root => root.GetAllInChildren<Component>()).ToList())
        {
            if (component.IsRunning)
            {
                Log.Guard(callback, component);
            }
        }
    }

    /// <summary>
    /// Reflection finds the most derived version, so an override inherited from a class between
    /// this type and Component counts too.
    /// </summary>
    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(Component);

    private void RunStarts()
    {
        while (_starting.TryDequeue(out var component))
        {
            // The state may have changed during the wait. One that stopped is dropped here, and
            // RunningChanged queues it again later.
            if (!component.IsRunning || component.HasStarted)
            {
                continue;
            }

            var type = component.GetType();
            if (!_overrides.TryGetValue(type, out var overrides))
            {
                _overrides[type] = overrides = (Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"));
            }

            if (overrides.Updates)
            {
                _updating.Add(component);
            }

            if (overrides.LateUpdates)
            {
                _lateUpdating.Add(component);
            }

            Log.Guard(static it => it.RaiseStart(), component);
        }
    }

    private void Update(List<Component> components, Action<Component> callback)
    {
        RunStarts();
        // Only RunStarts adds to this list, so components made by a callback wait in the queue and
        // cannot disturb the loop.
        foreach (var component in components)
        {
            if (component.IsRunning)
            {
                Log.Guard(callback, component);
            }
        }

        // Stopped components stay listed, because a started one is never queued again.
        components.RemoveAll(static component => component.IsDestroyed);
    }

    private void RunDestruction()
    {
        // Whatever was made late in the frame starts now, so that it is never drawn half set up.
        RunStarts();
        // Things doomed by a callback during this loop still go in the same pass.
        while (_doomed.TryDequeue(out var thing))
        {
            thing.DestroyNow();
        }
    }

    private sealed record Assembling(List<SceneObject> Objects, List<Component> Components);
}
