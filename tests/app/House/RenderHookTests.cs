/*
 * Searches the source assemblies by reflection for components that override a render hook without
 * implementing IRenderHook, and fails with their names. The second test runs the same search,
 * Untold, over the two nested components, which proves that an empty answer in the first comes
 * from the code and not from a blind search.
 */
using System.Reflection;

namespace Tamu.App.Tests.House;

/// <summary>What a render hook draws is seen by no comparison of renderers, so each such component says its looks.</summary>
public class RenderHookTests
{
    [Fact]
    public void Every_component_with_a_render_hook_tells_what_it_draws()
    {
        var types = ResetRuleTests.SourceAssemblies().SelectMany(assembly => assembly.GetTypes());

        string[] silent = Untold(types);

        Assert.True(silent.Length == 0, $"Components whose render hooks draw unseen:\n{string.Join('\n', silent)}");
    }

    [Fact]
    public void The_rule_finds_a_hook_that_does_not_tell()
    {
        Assert.Equal(["Silent"], Untold(typeof(RenderHookTests).GetNestedTypes(BindingFlags.NonPublic)));
    }

    static string[] Untold(IEnumerable<Type> types) =>
    [
        .. types
            .Where(type => type.IsSubclassOf(typeof(Component)) && !typeof(IRenderHook).IsAssignableFrom(type)
                && (Overrides(type, "OnBeforeRender") || Overrides(type, "OnAfterRender")))
            .Select(type => type.Name)
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// DeclaredOnly charges a hook to the class that overrides it, not to those that inherit it. A
    /// method that merely hides the hook is its own base definition, so it does not count.
    /// </summary>
    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) is { } method
        && method.GetBaseDefinition().DeclaringType == typeof(Component);

    sealed class Silent : Component
    {
        protected override void OnAfterRender()
        {
        }
    }

    sealed class Telling : Component, IRenderHook
    {
        public int Looks => 0;

        protected override void OnBeforeRender()
        {
        }
    }
}
