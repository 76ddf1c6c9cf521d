using System.Collections;

namespace Brambleway.Engine.Objects;

/// <summary>One behaviour of a scene object, driven through the callbacks that it overrides.</summary>
public abstract class Component : IDestroyable
{
    private bool _enabled = true;
    private bool _isDestroying;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>A disabled component wakes, but neither starts nor updates.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>
    /// Awake, enabled and on an active object: true from <see cref="OnEnable"/> to <see cref="OnDisable"/>.
    /// </summary>
    public bool IsRunning { get; private set; }

    public bool IsAwake { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    internal bool HasRoutines { get; set; }

    /// <summary>Its template or scene is still being put together, so it must not wake yet.</summary>
    internal bool IsHeld { get; set; }

    private static RoutineScheduler Routines => World.Get<RoutineScheduler>();

    /// <summary>The component of that type on the same object.</summary>
    public T? Get<T>()
        where T : class => Owner.Get<T>();

    /// <summary>Runs the first step at once. The routine ends when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps, survivesDeactivation: false);

    public void StopRoutines() => Routines.Stop(this, static routine => !routine.SurvivesDeactivation);

    /// <summary>Calls back after that much game time, unless stopped or the component is destroyed first.</summary>
    public Routine CallAfter(float seconds, Action callback) =>
        Routines.Start(this, Calls(seconds, null, callback), survivesDeactivation: true);

    public Routine CallEvery(float interval, Action callback, float firstAfter = 0) =>
        Routines.Start(this, Calls(firstAfter, Wait.Seconds(interval), callback), survivesDeactivation: true);

    /// <summary>Removes the component from its object before this frame is drawn.</summary>
    public void Destroy() => World.Get<Lifecycle>().DestroyLater(this);

    public void DestroyNow()
    {
        if (_isDestroying)
        {
            return;
        }

        _isDestroying = true;
        Refresh();
        if (IsAwake)
        {
            Log.Guard(static component => component.OnDestroy(), this);
        }

        IsDestroyed = true;
        Routines.Stop(this, static _ => true);
        Owner.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {Owner}";

    /// <summary>Wakes, enables or disables the component, as its object's state and its own switch now ask.</summary>
    internal void Refresh()
    {
        if (Owner is null || IsHeld)
        {
            return;
        }

        if (!IsAwake && Owner.IsActiveInScene && !_isDestroying)
        {
            IsAwake = true;
            Log.Guard(static component => component.OnWake(), this);
        }

        if (!Owner.IsActiveInScene)
        {
            StopRoutines();
        }

        var running = IsAwake && _enabled && Owner.IsActiveInScene && !_isDestroying;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        World.Get<Lifecycle>().RunningChanged(this);
        Log.Guard<Component>(running ? static it => it.OnEnable() : static it => it.OnDisable(), this);
    }

    internal void RaiseStart()
    {
        HasStarted = true;
        OnStart();
    }

    internal void RaiseUpdate() => OnUpdate();

    internal void RaiseLateUpdate() => OnLateUpdate();

    internal void RaisePause(bool paused) => OnPause(paused);

    internal void RaiseFocus(bool focused) => OnFocus(focused);

    internal void RaiseQuit() => OnQuit();

    internal void RaiseParentChanged() => OnParentChanged();

    internal void RaiseChildrenChanged() => OnChildrenChanged();

    /// <summary>Once, as soon as the object is active: inside the call that adds, creates or activates it.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update, when everything made along with it has woken.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    protected virtual void OnParentChanged() { }

    /// <summary>A direct child was added, removed, moved in order, activated or deactivated.</summary>
    protected virtual void OnChildrenChanged() { }

    private static IEnumerator Calls(float firstAfter, Wait? interval, Action callback)
    {
        yield return Wait.Seconds(firstAfter);
        while (true)
        {
            Log.Guard(callback);
            if (interval is null)
            {
                yield break;
            }

            yield return interval;
        }
    }
}
