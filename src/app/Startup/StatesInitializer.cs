namespace Tamu.MaroviaLite.Initializer;

/// <summary>Reads the user's settings at its place in the start-up groups.</summary>
public sealed class StatesInitializer
{
    public StatesInitializer() => Marovia.States.Load();
}
