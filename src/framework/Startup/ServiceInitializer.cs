/*
 * Builds the services named in its groups and keeps them in a static registry keyed by type.
 * OnCreate walks the groups in order: CreateClass resolves a name and has Create make the object,
 * then Instantiate builds the templates and registers their components. A failure is logged and
 * start-up goes on with the next entry, so a lookup through Instance can return null. The order of
 * the groups is therefore the order of dependencies.
 */
using System.Reflection;
using Tamu.Metrics;

namespace Tamu.Initializer;

/// <summary>Creates the app's services, group by group, and is the registry in which they find each other.</summary>
/// <remarks>Main thread only. A lookup never creates anything, so a service finds only those made before it.</remarks>
public class ServiceInitializer : Component
{
    const int ReportedStackLength = 700;

    /// <summary>
    /// The order of entry decides which service Instance finds first. One service can stand under
    /// several types, because Instance adds an entry for the type it was asked for.
    /// </summary>
    static readonly OrderedDictionary<Type, object> ClassInstances = [];
    static readonly HashSet<Template> InstantiatedTemplates = [];

    public InitializerGroup[] groups = [];

    /// <summary>
    /// Both are emptied together; a template still marked as instantiated would not be built again,
    /// and its components would be missing from the registry.
    /// </summary>
    static ServiceInitializer() => Runtime.OnReset(() =>
    {
        ClassInstances.Clear();
        InstantiatedTemplates.Clear();
    });

    /// <summary>The service registered as exactly <typeparamref name="T"/>, else the first that is one; else null.</summary>
    public static T? Instance<T>() where T : class
    {
        if (ClassInstances.TryGetValue(typeof(T), out object? exact))
            return (T)exact;

        foreach (var (_, service) in ClassInstances)
        {
            if (service is T match)
            {
                // Remembers the match, so the next lookup is direct and a later RegisterInstance
                // for this type changes nothing. Adding during the enumeration works only because
                // the method returns at once; another step of the loop would throw.
                ClassInstances[typeof(T)] = match;
                return match;
            }
        }

        return null;
    }

    /// <summary>An earlier service of that type stays.</summary>
    public static void RegisterInstance<T>(T instance) where T : class => ClassInstances.TryAdd(typeof(T), instance);

    public static void UnregisterInstance<T>(T instance) where T : class
    {
        // Removes the service under each type that leads to it, including those added by Instance.
        // ToList is needed because the dictionary can't be changed while the query is still
        // walking it.
        foreach (var (type, _) in ClassInstances.Where(entry => ReferenceEquals(entry.Value, instance)).ToList())
            ClassInstances.Remove(type);
    }

    /// <summary>Whether a group could create the class of that name.</summary>
    public static bool IsClassValid(string? className)
    {
        if (string.IsNullOrEmpty(className) || Resolve(className) is not { } type)
            return false;
        // Follows the cases of Create in the same order; a change to one belongs in the other.
        return type.IsAssignableTo(typeof(ISingleton))
            ? InstanceAccessor(type) is not null
            : type.IsAssignableTo(typeof(Component)) || type.GetConstructor(Type.EmptyTypes) is not null;
    }

    protected override void OnCreate()
    {
        // The dispatcher is made sure of first, so it is there before a service is created.
        Dispatcher.Instance.Ensure();
        foreach (var group in groups)
        {
            group.Classes.ForEach(CreateClass);
            group.Templates.ForEach(Instantiate);
        }
    }

    static Type? Resolve(string name) => typeof(ServiceInitializer).Assembly.GetType(name) ?? OwnAssemblies.FindType(name);

    /// <summary>
    /// GetProperty doesn't return a static property inherited from a base class, so the direct base
    /// is asked too. The search goes one level up and no further.
    /// </summary>
    static PropertyInfo? InstanceAccessor(Type type) =>
        type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static)
        ?? type.BaseType?.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static);

    static void ReportFailure(string name, Exception exception)
    {
        string report = $"Class {name} can't be initialized: {exception.GetType().Name}: {exception.Message}";
        // Reflection wraps what a constructor or an Instance getter throws, so the inner exception
        // is the one that names the real cause.
        if (exception.InnerException is { } cause)
        {
            string stack = cause.StackTrace ?? "NULL STACK";
            report += $"\nInnerEx: {cause.GetType().Name}: {cause.Message}\n";
            // At most 700 characters of the stack are kept; Math.Min keeps the range valid when
            // the stack is shorter.
            report += stack[..Math.Min(stack.Length, ReportedStackLength)];
        }

        Log.Error(report);
        CrashlyticsHelper.LogException(new InvalidOperationException(report));
    }

    void CreateClass(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return;

        // Caught per class, so one that throws doesn't keep the rest of the group from being
        // created.
        try
        {
            // A type already registered is not created again. The entry is made only after Create
            // returns, so a service can't find itself here from its own constructor.
            if (Resolve(name) is not { } type)
                Log.Error($"Class {name} not found");
            else if (!ClassInstances.ContainsKey(type) && Create(type, name) is { } service)
                ClassInstances[type] = service;
        }
        catch (Exception exception)
        {
            ReportFailure(name, exception);
        }
    }

    object? Create(Type type, string name)
    {
        // Tested before Component, so a type that is both comes from its own Instance instead of
        // being added as a second object.
        if (type.IsAssignableTo(typeof(ISingleton)))
            return (InstanceAccessor(type) ?? throw new MissingMemberException(name, "Instance")).GetValue(null);
        if (type.IsAssignableTo(typeof(Component)))
            return SceneObject.AddChild(name).AddComponent(type);
        if (type.GetConstructor(Type.EmptyTypes) is { } constructor)
            return constructor.Invoke(null);

        Log.Error($"Class {name} has no default constructor");
        return null;
    }

    void Instantiate(Template? template)
    {
        // A template is built once, even if several groups list it. One whose build fails is not
        // recorded, so a later mention tries again.
        if (template is null || InstantiatedTemplates.Contains(template) || Build(template) is not { } root)
            return;

        InstantiatedTemplates.Add(template);
        foreach (var component in root.Components)
        {
            var type = component.GetType();
            // Components from the namespace of Component itself are passed over. Of two with the
            // same type, the one registered first stays and the other is only logged.
            if (type.Namespace != typeof(Component).Namespace && !ClassInstances.TryAdd(type, component))
                Log.Error($"Component with the same type {type.FullName} already exists. Template: {template.Name}");
        }
    }

    SceneObject? Build(Template template)
    {
        try
        {
            return template.Instantiate(Transform);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Log.Error($"SceneObject {template.Name} couldn't be instantiated");
            return null;
        }
    }
}
