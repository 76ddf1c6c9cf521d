using System.Reflection;

namespace Brambleway.Engine.Objects;

public sealed partial class SceneObject
{
    // Replaced, never changed, so that callbacks may add and remove components during a pass over them.
    private Component[] _components = [];

    public ReadOnlySpan<Component> Components => _components;

    /// <summary>Adds a component, which wakes inside this call if the object is active.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component that has been given its values already.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(_isDestroying, this);
        if (component.Owner is not null)
        {
            throw new ArgumentException($"{component} already has an object.", nameof(component));
        }

        component.Owner = this;
        _components = [.. _components, component];
        _lifecycle.Added(component);
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that the template must have.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public IEnumerable<T> GetAll<T>()
        where T : class => _components.OfType<T>();

    /// <summary>The nearest component of that type on this object or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component of that type on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Walk(includeInactive).SelectMany(part => part.GetAll<T>()).FirstOrDefault();

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. Walk(includeInactive).SelectMany(part => part.GetAll<T>())];

    /// <summary>Calls the method of that name on each component that has one. Answers whether any had.</summary>
    public bool Send(string method, object? argument = null)
    {
        object?[] arguments = argument is null ? [] : [argument];
        Type[] types = argument is null ? [] : [argument.GetType()];
        var received = false;
        foreach (var component in _components)
        {
            if (FindMethod(component.GetType(), method, types) is { } handler)
            {
                received = true;
                Log.Guard(() => handler.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
            }
        }

        return received;
    }

    internal void Remove(Component component) => _components = Array.FindAll(_components, kept => kept != component);

    private static MethodInfo? FindMethod(Type? type, string name, Type[] parameters) =>
        type is null || type == typeof(Component)
            ? null
            : type.GetMethod(
                name,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                parameters) ?? FindMethod(type.BaseType, name, parameters);

    private void Notify(Action<Component> callback)
    {
        foreach (var component in _components)
        {
            if (component.IsAwake && !_isDestroying)
            {
                Log.Guard(callback, component);
            }
        }
    }

    private void DestroyComponents()
    {
        foreach (var component in _components)
        {
            component.DestroyNow();
        }
    }
}
