using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tamu.App.Tests.House;

/// <summary>
/// Reads the compiled code to find the static fields that outlive a stop of the engine: those that a run may change and
/// that no reset hook writes.
/// </summary>
/// <remarks>
/// A field a run may change is a static that is not read-only, or a read-only static holding a collection that can grow.
/// Arrays count as tables. A hook is a method handed to <see cref="Runtime.OnReset"/>, or what the engine's start and stop
/// set anew themselves; a hook resets a field when it, or a method of these assemblies that it calls, stores into the
/// field, or takes items out of the collection that the field holds.
/// </remarks>
static class StaticState
{
    const BindingFlags All =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    static readonly MethodInfo OnReset = typeof(Runtime).GetMethod(nameof(Runtime.OnReset))!;
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>The static fields of these types that no hook of theirs puts back, as "Type.field".</summary>
    /// <param name="types">Looked at together with the types the compiler made inside them.</param>
    /// <param name="scope">The assemblies whose methods a hook is followed into.</param>
    /// <param name="extraHooks">Resets that are called directly rather than registered.</param>
    public static string[] Unreset(IEnumerable<Type> types, IReadOnlyCollection<Assembly> scope, params MethodBase[] extraHooks)
    {
        var all = types.SelectMany(WithNested).Distinct().ToArray();
        var hooks = all.SelectMany(DeclaredMethods).SelectMany(RegisteredHooks).ToArray();
        var (stored, emptied) = Touched(hooks.Select(hook => hook.Method).Concat(extraHooks), scope);
        emptied.UnionWith(hooks.Where(hook => hook.BoundTo is not null && Empties(hook.Method)).Select(hook => Key(hook.BoundTo!)));
        return all
            .Where(type => !IsCompilerMade(type))
            .SelectMany(type => type.GetFields(All).Where(field => field.IsStatic && IsChangeable(field)))
            .Where(field => field.GetCustomAttribute<ProcessWideAttribute>() is null)
            .Where(field => !stored.Contains(Key(field)) && !(field.IsInitOnly && emptied.Contains(Key(field))))
            .Select(field => $"{field.DeclaringType!.FullName}.{field.Name}")
            .Order()
            .ToArray();
    }

    static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(All).SelectMany(WithNested).Prepend(type);

    static bool IsCompilerMade(Type type) =>
        type.Name.Contains('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

    static bool IsChangeable(FieldInfo field)
    {
        if (field.IsLiteral || field.Name.StartsWith("<>", StringComparison.Ordinal))
            return false;
        if (!field.IsInitOnly)
            return true;
        var type = field.FieldType;
        if (type.IsArray || type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen" ||
            type.Name.StartsWith("ReadOnly", StringComparison.Ordinal))
            return false;
        return type == typeof(StringBuilder) || typeof(ICollection).IsAssignableFrom(type) ||
            type.GetInterfaces().Append(type).Any(face => face.IsGenericType &&
                face.GetGenericTypeDefinition() is var open &&
                (open == typeof(ICollection<>) || open == typeof(IProducerConsumerCollection<>)));
    }

    static IEnumerable<MethodBase> DeclaredMethods(Type type) =>
        type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All));

    /// <summary>
    /// The methods this one hands to <see cref="Runtime.OnReset"/>: each call takes the delegate made last, and a delegate
    /// of an instance method is bound to what was loaded just before it, a static field or a getter's answer.
    /// </summary>
    static IEnumerable<(MethodBase Method, FieldInfo? BoundTo)> RegisteredHooks(MethodBase method)
    {
        (OpCode Code, object? Operand) before = (OpCodes.Nop, null);
        (MethodBase Method, FieldInfo? BoundTo)? made = null;
        var getters = new List<MethodBase>();
        foreach (var (code, operand) in Instructions(method))
        {
            if ((code == OpCodes.Ldftn || code == OpCodes.Ldvirtftn) && operand is MethodBase target)
            {
                made = (target, before.Code == OpCodes.Ldsfld ? before.Operand as FieldInfo : null);
                getters.Clear();
                if (before.Code == OpCodes.Call && before.Operand is MethodBase getter && !target.IsStatic)
                    getters.Add(getter);
            }
            else if ((code == OpCodes.Call || code == OpCodes.Callvirt) && operand is MethodInfo called &&
                called == OnReset && made is not null)
            {
                yield return made.Value;
                foreach (var getter in getters)
                    yield return (getter, null);
                getters.Clear();
            }
            if (code != OpCodes.Dup)
                before = (code, operand);
        }
    }

    /// <summary>
    /// The fields stored into by the hooks and by every method of these assemblies that they reach, and the collections
    /// that they take items out of.
    /// </summary>
    static (HashSet<(Module, int)> Stored, HashSet<(Module, int)> Emptied) Touched(
        IEnumerable<MethodBase> hooks, IReadOnlyCollection<Assembly> assemblies)
    {
        var stored = new HashSet<(Module, int)>();
        var emptied = new HashSet<(Module, int)>();
        var seen = new HashSet<(Module, int)>();
        var pending = new Stack<MethodBase>(hooks);
        while (pending.TryPop(out var method))
        {
            method = Definition(method);
            if (!seen.Add((method.Module, method.MetadataToken)))
                continue;
            FieldInfo? lastLoaded = null;
            foreach (var (code, operand) in Instructions(method))
            {
                if (operand is FieldInfo field)
                {
                    if (code == OpCodes.Stsfld || code == OpCodes.Ldsflda)
                        stored.Add(Key(field));
                    lastLoaded = code == OpCodes.Ldsfld ? field : null;
                }
                else if (operand is MethodBase called)
                {
                    if (lastLoaded is not null && Empties(called))
                        emptied.Add(Key(lastLoaded));
                    if (assemblies.Contains(called.Module.Assembly))
                        pending.Push(called);
                }
            }
        }
        return (stored, emptied);
    }

    static bool Empties(MethodBase method) =>
        method.Name is "Clear" or "Remove" or "RemoveAt" or "RemoveAll" or "TryRemove" or "Pop" or "TryPop" or "Dequeue" or "TryDequeue" or
            "TryTake";

    static (Module, int) Key(FieldInfo field) => (field.Module, field.MetadataToken);

    static MethodBase Definition(MethodBase method) => method.Module.ResolveMethod(method.MetadataToken)!;

    /// <summary>Each instruction of the method's body with its field, method or type operand resolved.</summary>
    static IEnumerable<(OpCode Code, object? Operand)> Instructions(MethodBase method)
    {
        byte[] il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var code = OpCodesByValue[value];
            object? operand = null;
            switch (code.OperandType)
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    operand = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += OperandSize(code.OperandType);
                    break;
            }
            yield return (code, operand);
        }
    }

    static int OperandSize(OperandType type) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
