/*
 * Copies a scene object with its components and children in two passes over one shared map from
 * each source to its copy. CopyTree builds the tree and fills the map; CopySettings then carries
 * over field values, with Remap turning references inside the tree into references to the copies.
 * The copy's root stays inactive until both passes are over. The map is never cleared, so an
 * instance serves a single Clone call.
 */
using System.Collections;
using System.Reflection;

namespace Tamu.Engine;

/// <summary>Marks a non-public field of a component as a setting that a clone takes over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClonedAttribute : Attribute;

/// <summary>One deep copy of a tree: first its objects and blank components, then their settings.</summary>
sealed class Cloner
{
    const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [ProcessWide("what reflection tells of a type, the same in every run")]
    static readonly Dictionary<Type, FieldInfo[]> settingsByType = [];

    /// <summary>
    /// Keyed by identity, so a type's own Equals cannot make two distinct objects share a copy.
    /// </summary>
    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public SceneObject Clone(SceneObject source, Transform? parent)
    {
        // With the root inactive nothing below it is active in the hierarchy, so no OnCreate runs
        // before the settings are in place.
        var copy = CopyTree(source, null, active: false);
        // Needs the finished map, since a setting may point to a component anywhere in the tree,
        // even one copied later.
        foreach (var (from, to) in copies)
        {
            if (from is Component component)
                CopySettings(component, (Component)to);
        }

        // Moved before it is activated, so that OnCreate and OnEnable already find the object
        // under its parent.
        copy.Transform.Move(parent);
        copy.SetActive(source.ActiveSelf);
        Transform.Rearranged(parent);
        return copy;
    }

    SceneObject CopyTree(SceneObject source, Transform? parent, bool active)
    {
        var copy = new SceneObject(source.Name, parent, active) { Layer = source.Layer };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        copies[source] = copy;
        copies[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
            copies[component] = copy.AddComponent(component.GetType());
        foreach (var child in source.Transform)
            CopyTree(child.SceneObject, copy.Transform, child.SceneObject.ActiveSelf);
        return copy;
    }

    void CopySettings(Component source, Component copy)
    {
        foreach (var field in SettingsOf(source.GetType()))
            field.SetValue(copy, Remap(field.GetValue(source)));
        // The field behind Enabled is private and unmarked, so the loop above passes it by.
        // CopyFrom comes last and can override what was copied.
        copy.Enabled = source.Enabled;
        copy.CopyFrom(source);
    }

    /// <summary>
    /// Arrays of one dimension and exact List&lt;&gt; instances become new containers with their
    /// items remapped in turn; anything else outside the tree is shared with the source.
    /// </summary>
    object? Remap(object? value) => value switch
    {
        null => null,
        _ when copies.TryGetValue(value, out object? copy) => copy,
        Array { Rank: 1 } array => RemapItems((IList)array.Clone()),
        IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>) =>
            RemapItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        _ => value,
    };

    /// <summary>
    /// Overwrites the items in place, so it must be given a fresh container, never the source's
    /// own.
    /// </summary>
    IList RemapItems(IList items)
    {
        for (int i = 0; i < items.Count; i++)
            items[i] = Remap(items[i]);
        return items;
    }

    /// <summary>
    /// Climbs the base types because reflection does not list a base class's private fields on a
    /// derived type. Stopping at Component keeps its serial, flags and scene object out of the
    /// copy.
    /// </summary>
    static FieldInfo[] SettingsOf(Type type)
    {
        if (type == typeof(Component))
            return [];
        if (!settingsByType.TryGetValue(type, out var fields))
            settingsByType[type] = fields = [.. SettingsOf(type.BaseType!), .. type.GetFields(OwnMembers).Where(IsSetting)];
        return fields;
    }

    /// <summary>
    /// Delegates and dictionaries are left out even when public or marked. An auto-property counts
    /// only with a public setter: "&lt;Speed&gt;k__BackingField" yields "Speed", which is refused
    /// if its setter is private.
    /// </summary>
    static bool IsSetting(FieldInfo field)
    {
        if (field.FieldType.IsAssignableTo(typeof(Delegate)) || field.FieldType.IsAssignableTo(typeof(IDictionary)))
            return false;
        if (field.IsPublic || field.IsDefined(typeof(ClonedAttribute)))
            return true;

        // The compiler names the field behind an auto-property "<Property>k__BackingField".
        return field.Name.StartsWith('<')
            && field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], OwnMembers)?.GetSetMethod() is not null;
    }
}
