using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Vesperine.Scenarios;

/// <summary>
/// Stands in for a process: loads the game, the engine and the scenarios anew, so that their static state starts afresh.
/// The backend and the libraries are shared with the scenario outside.
/// </summary>
/// <remarks>
/// A context is never unloaded. The runtime can hand a thread-static slot of a type from a collected context (as in the
/// shared array pool behind LINQ) to a type of a later one, and a thread that still holds the old slot then faults inside
/// the runtime and takes the whole test process down. Each launch costs some memory instead: a few gigabytes for the suite.
/// </remarks>
internal sealed class LaunchContext() : AssemblyLoadContext("Launch", isCollectible: false)
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<string?> Reloaded =
    [
        "Vesperine.Engine", "Vesperine.Framework", "Vesperine.Game", "Vesperine.Desktop", "Vesperine.Scenarios",

        // Their caches would keep the game's types alive.
        "Newtonsoft.Json", "System.ComponentModel.TypeConverter",
    ];

    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);

    /// <summary>Calls the twin of a method with twins of its arguments, then copies back what it assigned to them.</summary>
    public static void Run(Delegate method, params object[] arguments)
    {
        var context = new LaunchContext();
        try
        {
            OnThreadOfItsOwn(() =>
            {
                var twinArguments = Array.ConvertAll(arguments, context.Twin);
                context.TwinOf(method.Method).Invoke(null, BindingFlags.DoNotWrapExceptions, null, twinArguments, null);
                context.CopyBack();
            });
        }
        finally
        {
            context.twins.Clear();
        }
    }

    /// <summary>
    /// Runs a launch on a thread that ends with it, so that what the launch leaves on its thread (its culture, its slots of
    /// thread statics) goes with it, as it would with a process.
    /// </summary>
    private static void OnThreadOfItsOwn(Action launch)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                launch();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
        })
        {
            Name = "Launch",
        };
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    protected override Assembly? Load(AssemblyName name) =>
        Reloaded.Contains(name.Name) ? LoadFromAssemblyPath(Default.LoadFromAssemblyName(name).Location) : null;

    private static bool IsReloaded(Type type) =>
        Reloaded.Contains(type.Assembly.GetName().Name) || type.GenericTypeArguments.Any(IsReloaded);

    private static bool IsPlainData(Type type) => type.Assembly.GetName().Name is "Vesperine.Scenarios" or "Vesperine.Desktop";

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : [.. type.GetFields(OwnFields), .. FieldsOf(type.BaseType)];

    private Type TwinOf(Type type) => Type.GetType(type.AssemblyQualifiedName!, LoadFromAssemblyName, null, throwOnError: true)!;

    private MethodInfo TwinOf(MethodInfo method) =>
        (MethodInfo)TwinOf(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!;

    private object? Twin(object? value) => value switch
    {
        null => null,
        Delegate call when IsReloaded(call.Method.DeclaringType!) =>
            TwinOf(call.Method).CreateDelegate(TwinOf(call.GetType()), Twin(call.Target)),
        _ when !IsReloaded(value.GetType()) => value,
        Enum member => Enum.Parse(TwinOf(member.GetType()), member.ToString()),
        _ when IsPlainData(value.GetType()) => twins.GetValueOrDefault(value) ?? Copy(value),
        _ => throw new InvalidOperationException($"A {value.GetType()} cannot pass into a launch; make it inside the steps."),
    };

    private object Copy(object original)
    {
        var twin = twins[original] = RuntimeHelpers.GetUninitializedObject(TwinOf(original.GetType()));
        foreach (var (from, to) in FieldsOf(original.GetType()).Zip(FieldsOf(twin.GetType())))
        {
            to.SetValue(twin, Twin(from.GetValue(original)));
        }

        return twin;
    }

    private void CopyBack()
    {
        foreach (var (original, twin) in twins)
        {
            foreach (var (to, from) in FieldsOf(original.GetType()).Zip(FieldsOf(twin.GetType())))
            {
                if (to.FieldType == from.FieldType && !to.FieldType.IsAssignableTo(typeof(Delegate)))
                {
                    to.SetValue(original, from.GetValue(twin));
                }
            }
        }
    }
}
