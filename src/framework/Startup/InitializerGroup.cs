namespace Tamu.Initializer;

/// <summary>One stage of start-up: classes to create, then templates to instantiate, each in order.</summary>
public sealed class InitializerGroup
{
    /// <summary>Full names, such as "Tamu.Initializer.CultureInitializer".</summary>
    public List<string?> Classes { get; init; } = [];

    public List<Template?> Templates { get; init; } = [];
}
