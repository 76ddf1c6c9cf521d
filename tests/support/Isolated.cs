using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Brambleway.Testing;

/// <summary>
/// Runs a test body against a fresh copy of all our assemblies, so that every static starts as in a new process. The
/// body may capture and return values of the framework's types (texts, numbers, lists of them) and enumerations,
/// and it may capture lambdas.
/// </summary>
public static class Isolated
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Run(Action body) => Invoke(body);

    public static T Run<T>(Func<T> body) => (T)Invoke(body)!;

    /// <summary>Runs a body with a first argument that is made inside the fresh copy, by a static lambda.</summary>
    public static void Run<TSubject>(Func<TSubject> create, Action<TSubject> body)
        where TSubject : IDisposable
    {
        var context = new FreshContext();
        using var subject = (IDisposable)context.Call(create)!;
        try
        {
            context.Call(body, subject);
        }
        catch (Exception fault) when (StepsOf(subject) is [.., var last] steps)
        {
            throw new PlayerStepException(fault, last, steps);
        }
    }

    // The subject is of the fresh copy's types, which this copy knows only by name.
    private static IReadOnlyList<string>? StepsOf(object subject) =>
        subject.GetType().GetProperty("StepsTaken")?.GetValue(subject) as IReadOnlyList<string>;

    private static object? Invoke(Delegate body) => new FreshContext().Call(body);

    private sealed class FreshContext() : AssemblyLoadContext("Isolated")
    {
        private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

        public object? Call(Delegate body, params object?[] arguments) =>
            Twin(body.Method).Invoke(Copy(body.Target), BindingFlags.DoNotWrapExceptions, null, arguments, null);

        protected override Assembly? Load(AssemblyName name) => IsOurs(name)
            ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
            : null;

        private static bool IsOurs(AssemblyName name) =>
            name.Name!.StartsWith("Brambleway", StringComparison.Ordinal) || name.Name == "OrviaAssetBundle";

        private Type Twin(Type type) => type.IsConstructedGenericType
            ? Twin(type.GetGenericTypeDefinition()).MakeGenericType(Array.ConvertAll(type.GenericTypeArguments, Twin))
            : LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, true)!;

        private MethodInfo Twin(MethodInfo method) => Twin(method.DeclaringType!)
            .GetMethods(Members | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Single(candidate => candidate.MetadataToken == method.MetadataToken);

        // Captured variables live in objects of our own assemblies, which the fresh copy needs twins of.
        private object? Copy(object? value)
        {
            if (value is Delegate callback && IsOurs(callback.Method.Module.Assembly.GetName()))
            {
                return Twin(callback.Method).CreateDelegate(Twin(callback.GetType()), Copy(callback.Target));
            }

            if (value?.GetType() is not { } type || !IsOurs(type.Assembly.GetName()))
            {
                return value;
            }

            if (_copies.TryGetValue(value, out var copy))
            {
                return copy;
            }

            var twin = Twin(type);
            _copies[value] = copy = RuntimeHelpers.GetUninitializedObject(twin);
            for (; type is not null; (type, twin) = (type.BaseType, twin.BaseType!))
            {
                foreach (var field in type.GetFields(Members | BindingFlags.DeclaredOnly))
                {
                    // The compiler caches lambdas in fields; the twin makes its own.
                    if (!field.Name.StartsWith("<>9", StringComparison.Ordinal))
                    {
                        twin.GetField(field.Name, Members)!.SetValue(copy, Copy(field.GetValue(value)));
                    }
                }
            }

            return copy;
        }
    }
}
