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
/// A field a run may change is a static that is not read-only, or a read-only static holding a collection that can grow,
/// an array whose items some method stores into after its type's set-up, or an object of these assemblies with state of
/// its own (a field that is not read-only, or a read-only collection). A hook is a method handed to
/// <see cref="Runtime.OnReset"/>, or what the engine's start and stop set anew themselves; a hook resets a field when it,
/// or a method of these assemblies that it calls, stores into the field, empties the collection that the field holds, stores
/// into the array's items, or calls a method of the object that stores into its own fields.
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
        emptied.UnionWith(hooks.Where(hook => hook.BoundTo is { } bound && (Empties(hook.Method) || SetsItsOwnFields(hook.Method, bound, scope)))
            .Select(hook => Key(hook.BoundTo!)));
        var itemsWritten = ItemsWrittenAfterSetUp(scope);
        return all
            .Where(type => !IsCompilerMade(type))
            .SelectMany(type => type.GetFields(All).Where(field => field.IsStatic && IsChangeable(field, scope, itemsWritten)))
            .Where(field => field.GetCustomAttribute<ProcessWideAttribute>() is null)
            .Where(field => !stored.Contains(Key(field)) && !(field.IsInitOnly && emptied.Contains(Key(field))))
            .Select(field => $"{field.DeclaringType!.FullName}.{field.Name}")
            .Order()
            .ToArray();
    }

    static IEnumerable<Type> WithNested(Type type) => type.GetNestedTypes(All).SelectMany(WithNested).Prepend(type);

    static bool IsCompilerMade(Type type) =>
        type.Name.Contains('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

    static bool IsChangeable(FieldInfo field, IReadOnlyCollection<Assembly> scope, HashSet<(Module, int)> itemsWritten)
    {
        if (field.IsLiteral || field.Name.StartsWith("<>", StringComparison.Ordinal))
            return false;
        if (!field.IsInitOnly)
            return true;
        if (field.FieldType.IsArray)
            return itemsWritten.Contains(Key(field));
        return IsGrowingCollection(field.FieldType) || HasStateOfItsOwn(field.FieldType, scope);
    }

    static bool IsGrowingCollection(Type type)
    {
        if (type.IsArray || type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen" ||
            type.Name.StartsWith("ReadOnly", StringComparison.Ordinal))
            return false;
        return type == typeof(StringBuilder) || typeof(ICollection).IsAssignableFrom(type) ||
            type.GetInterfaces().Append(type).Any(face => face.IsGenericType &&
                face.GetGenericTypeDefinition() is var open &&
                (open == typeof(ICollection<>) || open == typeof(IProducerConsumerCollection<>)));
    }

    /// <summary>
    /// A class of these assemblies whose objects keep what a run does to them, in a field that is not read-only or in a
    /// read-only one that holds a collection. A class marked <see cref="ProcessWideAttribute"/> keeps only what is the same
    /// in every run.
    /// </summary>
    static bool HasStateOfItsOwn(Type type, IReadOnlyCollection<Assembly> scope)
    {
        if (!type.IsClass || !scope.Contains(type.Assembly) || typeof(Delegate).IsAssignableFrom(type))
            return false;
        for (var level = type; level is not null && scope.Contains(level.Assembly); level = level.BaseType)
        {
            if (level.IsDefined(typeof(ProcessWideAttribute), inherit: false))
                return false;
            if (level.GetFields(All).Any(field => !field.IsStatic && !field.IsLiteral && !IsCapturedParameter(field) &&
                (!field.IsInitOnly || IsGrowingCollection(field.FieldType))))
                return true;
        }
        return false;
    }

    /// <summary>A primary constructor's parameter that the class keeps, which this code base never assigns.</summary>
    static bool IsCapturedParameter(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.EndsWith(">P", StringComparison.Ordinal);

    /// <summary>
    /// The read-only static arrays whose items a method of these assemblies stores into, other than the set-up of the
    /// array's own type: an item set, a struct item's field set, or the array handed to be filled, cleared, sorted or
    /// copied into.
    /// </summary>
    static HashSet<(Module, int)> ItemsWrittenAfterSetUp(IReadOnlyCollection<Assembly> scope)
    {
        var written = new HashSet<(Module, int)>();
        foreach (var method in scope.SelectMany(assembly => assembly.GetTypes()).SelectMany(DeclaredMethods))
        {
            foreach (var field in ArraysWrittenBy(method))
            {
                if (!(method.IsStatic && method.IsConstructor && method.DeclaringType == field.DeclaringType))
                    written.Add(Key(field));
            }
        }
        return written;
    }

    /// <summary>
    /// Follows what each instruction leaves on the evaluation stack, in order, to see which static arrays' items the
    /// method stores into. Where control does not fall through, the stack starts empty again, as the compiler leaves it.
    /// </summary>
    static IEnumerable<FieldInfo> ArraysWrittenBy(MethodBase method)
    {
        var stack = new List<(FieldInfo? Array, bool IsItem)>();
        foreach (var (code, operand) in Instructions(method))
        {
            int popped = Pops(code, operand, method);
            var taken = new (FieldInfo? Array, bool IsItem)[popped];
            for (int i = popped - 1; i >= 0; i--)
            {
                taken[i] = stack.Count > 0 ? stack[^1] : default;
                if (stack.Count > 0)
                    stack.RemoveAt(stack.Count - 1);
            }
            string name = code.Name ?? "";
            if (popped > 0 && taken[0] is { Array: { } array, IsItem: var isItem } &&
                ((name.StartsWith("stelem", StringComparison.Ordinal) && !isItem) ||
                    (isItem && (name.StartsWith("stind", StringComparison.Ordinal) || code == OpCodes.Stfld ||
                        code == OpCodes.Stobj || code == OpCodes.Initobj))))
                yield return array;
            if (operand is MethodBase called)
            {
                var parameters = called.GetParameters();
                int first = popped - parameters.Length;
                for (int i = Math.Max(first, 0); i < popped; i++)
                {
                    if (taken[i] is { Array: { } handed, IsItem: false } && FillsArgument(called, parameters[i - first]))
                        yield return handed;
                }
            }

            var pushed = code == OpCodes.Ldsfld && operand is FieldInfo { FieldType.IsArray: true } loaded ? (loaded, false)
                : code == OpCodes.Ldelema && popped > 0 && taken[0] is { Array: { } source, IsItem: false } ? (source, true)
                : ((FieldInfo?)null, false);
            if (code == OpCodes.Dup)
                stack.AddRange([taken[0], taken[0]]);
            else
                stack.AddRange(Enumerable.Repeat(pushed, Pushes(code, operand)));
            if (code.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw)
                stack.Clear();
        }
    }

    static bool FillsArgument(MethodBase called, ParameterInfo parameter) =>
        (called.DeclaringType == typeof(Array) && called.Name is "Clear" or "Fill" or "Sort" or "Reverse" && parameter.Position == 0)
        || parameter.Name is "destinationArray" or "destination"
        || (called.Name == "CopyTo" && parameter.Name == "array");

    static int Pops(OpCode code, object? operand, MethodBase method) => code.StackBehaviourPop switch
    {
        StackBehaviour.Pop0 => 0,
        StackBehaviour.Varpop when operand is MethodBase called =>
            called.GetParameters().Length + (called.CallingConvention.HasFlag(CallingConventions.HasThis) && code != OpCodes.Newobj ? 1 : 0),
        StackBehaviour.Varpop when code == OpCodes.Ret => method is MethodInfo { ReturnType: var type } && type != typeof(void) ? 1 : 0,
        StackBehaviour.Varpop => 0,
        var pops => pops.ToString().Count(letter => letter == '_') + 1,
    };

    static int Pushes(OpCode code, object? operand) => code.StackBehaviourPush switch
    {
        StackBehaviour.Push0 => 0,
        StackBehaviour.Push1_push1 => 2,
        StackBehaviour.Varpush => operand is MethodInfo { ReturnType: var type } && type != typeof(void) ? 1 : 0,
        _ => 1,
    };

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
                made = (target, before.Code == OpCodes.Ldsfld ? before.Operand as FieldInfo
                    : before.Code == OpCodes.Call && before.Operand is MethodBase answer ? FieldAnswered(answer) : null);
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

    /// <summary>The static field that a getter answers as it is, as an auto-property's does; null for any other.</summary>
    static FieldInfo? FieldAnswered(MethodBase getter) =>
        Instructions(Definition(getter)).ToArray() is [(var load, FieldInfo field), (var back, _)]
            && load == OpCodes.Ldsfld && back == OpCodes.Ret ? field : null;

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
            emptied.UnionWith(ArraysWrittenBy(method).Select(Key));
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
                    if (lastLoaded is not null && (Empties(called) || SetsItsOwnFields(called, lastLoaded, assemblies)))
                        emptied.Add(Key(lastLoaded));
                    if (assemblies.Contains(called.Module.Assembly))
                        pending.Push(called);
                }
            }
        }
        return (stored, emptied);
    }

    /// <summary>Only a clear empties a collection: taking one item out, or those that some test picks, leaves the rest.</summary>
    static bool Empties(MethodBase method) => method.Name == "Clear";

    /// <summary>A method of the object that a field holds, which stores into the object's own fields or clears them.</summary>
    /// <remarks>The object's own methods that it calls, such as a property's setter, count as its own.</remarks>
    static bool SetsItsOwnFields(MethodBase called, FieldInfo holder, IReadOnlyCollection<Assembly> assemblies, int depth = 3) =>
        depth > 0 && !called.IsStatic && assemblies.Contains(called.Module.Assembly) && called.DeclaringType is { } owner &&
        owner.IsAssignableFrom(holder.FieldType) &&
        Instructions(Definition(called)).Any(instruction => instruction.Code == OpCodes.Stfld ||
            (instruction.Operand is MethodBase inner &&
                (Empties(inner) || SetsItsOwnFields(inner, holder, assemblies, depth - 1))));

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
