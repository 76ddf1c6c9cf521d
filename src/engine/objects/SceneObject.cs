namespace Brambleway.Engine.Objects;

/// <summary>A named place in the scene tree that carries components.</summary>
public sealed partial class SceneObject : IDestroyable
{
    private readonly Lifecycle _lifecycle = World.Get<Lifecycle>();
    private readonly List<SceneObject> _children = [];
    private bool _active = true;
    private bool _isDestroying;
    private bool _isKept;

    /// <summary>Makes an active, empty object, on its parent's layer.</summary>
    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        Parent = parent;
        Layer = parent?.Layer ?? Layers.Default;
        IsActiveInScene = parent?.IsActiveInScene ?? true;
        Siblings.Add(this);
        _lifecycle.Created(this);
        ChildrenChanged(parent);

        // Out of every scene's reach, it and its tweens would otherwise live for ever.
        if (parent is { IsDestroyed: true })
        {
            Destroy();
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The object's own switch; see also <see cref="IsActiveInScene"/>.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active != value)
            {
                _active = value;
                RefreshActivity();
                ChildrenChanged(Parent);
            }
        }
    }

    /// <summary>This object and all above it are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>
    /// <see cref="Destroy"/> was called: the object is still there, but searches by name pass it over.
    /// </summary>
    public bool IsDoomed { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Set on a root: the figures and particles under it keep moving while the game's time is stopped.
    /// </summary>
    public bool RunsOnRealTime { get; set; }

    public bool IsKeptAcrossScenes => Root._isKept;

    /// <summary>The position among the parent's children.</summary>
    public int PlaceInParent
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
            {
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
                ChildrenChanged(Parent);
            }
        }
    }

    private List<SceneObject> Siblings => Parent?._children ?? _lifecycle.Roots;

    /// <summary>Makes this the last child of the parent, keeping its local placement unless told otherwise.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || parent is { IsDestroyed: true }, this);
        if (parent is not null && parent.IsWithin(this))
        {
            throw new ArgumentException($"{this} cannot be put under itself.", nameof(parent));
        }

        // It is too late to be rescued, and would lie dead under the new parent for good.
        if (_isDestroying)
        {
            return;
        }

        var (position, rotation, scale) = (Position, Rotation, Scale);
        var oldParent = Parent;
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        MarkMoved();
        Notify(static component => component.RaiseParentChanged());
        if (keepWorldPlacement)
        {
            (Position, Rotation, Scale) = (position, rotation, scale);
        }

        RefreshActivity();
        ChildrenChanged(oldParent);
        ChildrenChanged(parent);
    }

    /// <summary>Whether this is that object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The object at a path of child names such as "Frame/Arrow", active or not; ".." goes up.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            found = name is "." or "" ? found : name is ".." ? found?.Parent : found?.Child(name);
        }

        return found;
    }

    /// <summary>Like <see cref="Find"/>, for a child that the template must have.</summary>
    public SceneObject Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"{this} has no child '{path}'.");

    /// <summary>This object and those below it, depth first. Inactive branches are left out unless asked for.</summary>
    public IEnumerable<SceneObject> Walk(bool includeInactive = false)
    {
        var open = new Stack<SceneObject>([this]);
        while (open.TryPop(out var next))
        {
            yield return next;
            for (var i = next._children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || next._children[i].Active)
                {
                    open.Push(next._children[i]);
                }
            }
        }
    }

    /// <summary>Lets the object's root, with all below it, survive scene loads.</summary>
    public void KeepAcrossScenes() => Root._isKept = true;

    /// <summary>Destroys the object and all below it before this frame is drawn.</summary>
    public void Destroy()
    {
        IsDoomed = true;
        _lifecycle.DestroyLater(this);
    }

    public void DestroyNow()
    {
        if (_isDestroying)
        {
            return;
        }

        // Callbacks first, over the whole branch, so that each still finds its children in place.
        var branch = Walk(includeInactive: true).ToList();
        branch.ForEach(static part => part._isDestroying = part.IsDoomed = true);
        branch.ForEach(static part => part.DestroyComponents());
        foreach (var part in branch)
        {
            part.IsDestroyed = true;
            part.IsActiveInScene = false;
        }

        foreach (var latecomer in Walk(includeInactive: true).Where(part => !part._isDestroying).ToList())
        {
            latecomer.DestroyNow();
        }

        Siblings.Remove(this);
        ChildrenChanged(Parent);
    }

    public override string ToString() => Path;

    private SceneObject? Child(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name) && (!child.IsDoomed || _isDestroying))
            {
                return child;
            }
        }

        return null;
    }

    private static void ChildrenChanged(SceneObject? parent) =>
        parent?.Notify(static component => component.RaiseChildrenChanged());

    // The whole branch has its new state before any component hears of it.
    private void RefreshActivity()
    {
        if (UpdateActivity())
        {
            RefreshComponents();
        }
    }

    private bool UpdateActivity()
    {
        var active = _active && !IsDestroyed && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
        {
            return false;
        }

        IsActiveInScene = active;
        _children.ForEach(static child => child.UpdateActivity());
        return true;
    }

    private void RefreshComponents()
    {
        foreach (var component in _components)
        {
            component.Refresh();
        }

        // A callback may add or remove children; refreshing one twice does no harm, missing one would.
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.RefreshComponents();
            if (i >= _children.Count || _children[i] != child)
            {
                i = -1;
            }
        }
    }
}
