/// <summary>Gives memory back when the system runs short of it.</summary>
public sealed class MemoryWarningListener : Component
{
    public static void ReleaseMemory()
    {
        Resources.UnloadUnused();
        GC.Collect();
    }

    public void WarningCallback(string msg) => ReleaseMemory();
}
