namespace Tamu.MathLib;

/// <summary>The generator behind the routines that take none of their own. Main thread only.</summary>
static class SharedRandom
{
    static Random? generator;

    static SharedRandom() => Runtime.OnReset(() => generator = null);

    public static Random Generator => generator ??= Host.NewRandom();
}
