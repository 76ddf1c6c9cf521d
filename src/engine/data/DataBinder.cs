/*
 * Converts parsed data nodes into typed values by picking a reader for the requested type and
 * running it on the node. Bind is the centre: readers for arrays, dictionaries and records call
 * back into it, directly or through Fill, so nesting follows the shape of the target types.
 * Readers are cached for all binders together, while the library and the object finder belong to
 * one binder and reach the readers as an argument. Data that does not fit is reported as an error
 * on the node concerned.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Brambleway.Engine.Data;

/// <summary>Turns data into values of given types, loading resources and finding objects that it names.</summary>
/// <param name="library">Where resource paths are looked up.</param>
/// <param name="findObject">Finds a scene object by its reference; null where data cannot name objects.</param>
public sealed class DataBinder(ResourceLibrary library, Func<string, SceneObject?>? findObject = null)
{
    /// <summary>
    /// Shared by every binder, so a reader must not capture one; it gets the current binder as its
    /// argument. Types listed here never reach ReaderFor.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Reader> Readers = new()
    {
        [typeof(string)] = (_, node) => node.AsText(),
        [typeof(bool)] = (_, node) => node.AsFlag(),
        [typeof(int)] = (_, node) => node.AsInt(),
        [typeof(uint)] = (_, node) => ReadWhole<uint>(node),
        [typeof(long)] = (_, node) => ReadWhole<long>(node),
        [typeof(float)] = (_, node) => node.AsFloat(),
        [typeof(double)] = (_, node) => node.AsDouble(),
        [typeof(Vector2)] = (_, node) => ReadVector(node, 2, 2).AsVector2(),
        [typeof(Vector3)] = (_, node) => ReadVector(node, 2, 3).AsVector3(),
        [typeof(Vector4)] = (_, node) => ReadVector(node, 4, 4),
        [typeof(DataNode)] = (_, node) => node,
        [typeof(SceneObject)] = (binder, node) => binder.ReadObject(node),
    };

    private delegate object? Reader(DataBinder binder, DataNode node);

    public ResourceLibrary Library => library;

    public T Bind<T>(DataNode node) => (T)Bind(node, typeof(T))!;

    public object? Bind(DataNode node, Type type)
    {
        // A null settles reference types and nullable values here, before a reader runs. For a
        // plain value type such as int it goes on to the reader.
        if (node is DataScalar { IsNull: true } empty
            && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null))
        {
            return type == typeof(string) && empty.Text == "" ? "" : null;
        }

        // The reader for a type is chosen on first use and then kept. Threads that race may each
        // build one, but only one is stored.
        return Readers.GetOrAdd(type, ReaderFor)(this, node);
    }

    /// <summary>Sets the members of an existing object from names with values.</summary>
    public void Fill(object target, DataNode node)
    {
        var members = DataMembers.Of(target.GetType());
        foreach (var (key, value) in node.AsMap().Entries)
        {
            var member = members.Find(key.Text) ?? throw key.Error(
                $"{target.GetType().Name} has no {key}; it has {string.Join(", ", members.Names)}.");
            // Binding stays outside the try, so errors from nested data keep the node they were
            // raised on. Members are set in the order of the data, and those already set stay set
            // if a later one fails.
            var bound = Bind(value, member.Type);
            try
            {
                member.Set(target, bound);
            }
            catch (TargetInvocationException refusal)
            {
                // Reflection wraps what a setter throws; the inner exception holds the setter's
                // own message, which is reported on the value it refused.
                throw value.Error(refusal.InnerException!.Message);
            }
        }
    }

    /// <summary>Makes the registered class that <paramref name="name"/> names.</summary>
    public static object Create(DataNode name, Type kind) =>
        TypeCatalog.Find(name.AsText(), kind) is { } type
            ? Construct(type, name)
            : throw name.Error($"there is no {kind.Name} named {name}.");

    /// <summary>
    /// Value types are tested apart because a struct can be created without declaring a
    /// parameterless constructor, and GetConstructor then finds none.
    /// </summary>
    private static object Construct(Type type, DataNode node) =>
        type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null
            ? Activator.CreateInstance(type)!
            : throw node.Error($"a {type.Name} cannot be made from data.");

    /// <summary>
    /// The first matching arm wins, so order matters. Collections come before the abstract arm
    /// because interfaces count as abstract: IReadOnlyList&lt;int&gt; must become a
    /// List&lt;int&gt;, not a search for a named subclass. The record arm takes whatever is left.
    /// </summary>
    private static Reader ReaderFor(Type type) => type switch
    {
        _ when Nullable.GetUnderlyingType(type) is { } inner => (binder, node) => binder.Bind(node, inner),
        _ when type.ImplementsForItself(typeof(IDataValue<>)) => typeof(DataBinder)
            .GetMethod(nameof(ReadValue), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(type).CreateDelegate<Reader>(),
        _ when ResourceLibrary.IsResource(type) => (binder, node) => binder.ReadResource(node, type),
        _ when type.IsAssignableTo(typeof(Component)) => (binder, node) => binder.ReadComponent(node, type),
        { IsEnum: true } => (_, node) => ReadEnum(node, type),
        { IsArray: true } => (binder, node) => binder.ReadArray(node, type.GetElementType()!),
        { GenericTypeArguments: [var item] } when IsServedBy(type, typeof(List<>), out var list) =>
            (binder, node) => Activator.CreateInstance(list, binder.ReadArray(node, item)),
        { GenericTypeArguments: [_, _] } when IsServedBy(type, typeof(Dictionary<,>), out var dictionary) =>
            (binder, node) => binder.ReadDictionary(node, dictionary),
        { IsAbstract: true } => (binder, node) => binder.ReadSubclass(node, type),
        _ => (binder, node) => binder.ReadRecord(node, type),
    };

    /// <summary>
    /// Closes the collection over the type's own arguments and asks whether the result fits:
    /// IEnumerable&lt;int&gt; is served by List&lt;int&gt;, whereas an unrelated generic class with
    /// one argument is not and falls through to later arms.
    /// </summary>
    private static bool IsServedBy(Type type, Type collection, out Type closed)
    {
        closed = collection.MakeGenericType(type.GenericTypeArguments);
        return type.IsAssignableFrom(closed);
    }

    /// <summary>
    /// FromData is static on T, so it can only be called through a type parameter. ReaderFor closes
    /// this method over the type by reflection once and keeps the delegate.
    /// </summary>
    private static object? ReadValue<T>(DataBinder binder, DataNode node)
        where T : IDataValue<T> => T.FromData(node, binder);

    /// <summary>
    /// Fractions and numbers outside the range of T fail to parse and end in the error: 3000000000
    /// fits uint, but -1 does not.
    /// </summary>
    private static T ReadWhole<T>(DataNode node)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(node.AsText(), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw node.Expected("a whole number");

    // A single number stands for the same value on every axis.
    private static Vector4 ReadVector(DataNode node, int fewest, int most) => node is DataScalar
        ? new Vector4(node.AsFloat())
        : new Vector4([.. node.AsNumbers(fewest, most), 0, 0]);

    /// <summary>
    /// Hyphens and case are ignored, so low-pass would match LowPass. TryParse also accepts bare
    /// numbers, hence the check that the value is defined; flags are exempt because a combination
    /// need not have a name of its own.
    /// </summary>
    private static object ReadEnum(DataNode node, Type type) =>
        Enum.TryParse(type, node.AsText().Replace("-", ""), ignoreCase: true, out var value)
        && (Enum.IsDefined(type, value) || type.IsDefined(typeof(FlagsAttribute)))
            ? value
            : throw node.Expected($"one of {string.Join(", ", Enum.GetNames(type))}");

    /// <summary>
    /// A missing finder and a finder that returns null end in the same error.
    /// </summary>
    private SceneObject ReadObject(DataNode node) =>
        findObject?.Invoke(node.AsText()) ?? throw node.Error($"there is no object {node}.");

    /// <summary>
    /// Takes the first component that is of the type or derives from it, so an object with several
    /// yields just one.
    /// </summary>
    private Component ReadComponent(DataNode node, Type type) =>
        ReadObject(node).GetAll<Component>().FirstOrDefault(type.IsInstanceOfType)
        ?? throw node.Error($"the object {node} has no {type.Name}.");

    private object ReadResource(DataNode node, Type type) =>
        library.Load(type, node.AsText()) ?? throw node.Error($"there is no {type.Name} at {node}.");

    /// <summary>
    /// The array has the exact item type, which lets the List constructor accept it. Returning
    /// Array rather than object[] also matters: CreateInstance then takes it as one argument
    /// instead of spreading its items.
    /// </summary>
    private Array ReadArray(DataNode node, Type itemType)
    {
        var items = node.AsList();
        var array = Array.CreateInstance(itemType, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(Bind(items[i], itemType), i);
        }

        return array;
    }

    private IDictionary ReadDictionary(DataNode node, Type type)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, value) in node.AsMap().Entries)
        {
            // A dictionary cannot hold a null key, so one is refused here. Keys that bind to equal
            // values overwrite each other, and the last wins.
            var name = Bind(key, type.GenericTypeArguments[0]) ?? throw key.Expected("a name");
            dictionary[name] = Bind(value, type.GenericTypeArguments[1]);
        }

        return dictionary;
    }

    /// <summary>
    /// Accepts a bare name, which gives an object with its defaults, or a map with exactly one
    /// entry, whose key names the class and whose value fills it. A map with no entries or with two
    /// is refused.
    /// </summary>
    private object ReadSubclass(DataNode node, Type kind)
    {
        if (node is DataScalar)
        {
            return Create(node, kind);
        }

        if (node is not DataMap { Entries: [var (name, values)] })
        {
            throw node.Expected($"the name of one {kind.Name}, with its values");
        }

        var made = Create(name, kind);
        Fill(made, values);
        return made;
    }

    // A path in place of the values names a data object kept in a file of its own.
    private object ReadRecord(DataNode node, Type type)
    {
        if (node is DataScalar && !type.IsValueType)
        {
            return ReadResource(node, type);
        }

        // Constructing first means that members the data leaves out keep their defaults. A struct
        // always comes this way, even from a scalar.
        var record = Construct(type, node);
        Fill(record, node);
        return record;
    }
}
