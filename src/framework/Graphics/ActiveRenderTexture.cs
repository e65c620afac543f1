/// <summary>
/// Switches the render target and puts the previous one back. Every <see cref="Set"/> needs its <see cref="Reset"/>.
/// </summary>
public static class ActiveRenderTexture
{
    static readonly Stack<RenderTexture?> Previous = [];

    static ActiveRenderTexture() => Runtime.OnReset(Previous.Clear);

    /// <param name="newTexture">Null is the screen.</param>
    public static void Set(RenderTexture? newTexture)
    {
        Previous.Push(RenderTexture.Active);
        RenderTexture.Active = newTexture;
    }

    public static void Reset()
    {
        if (Previous.TryPop(out var previous))
            RenderTexture.Active = previous;
    }
}
