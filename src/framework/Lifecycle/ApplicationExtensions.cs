/// <summary>Leaves the app when no service objects. Main thread only.</summary>
public static class ApplicationExtensions
{
    static readonly HashSet<Func<bool>> Checks = [];

    static ApplicationExtensions() => Runtime.OnReset(Checks.Clear);

    public static void AddCanQuitCheck(Func<bool> check) => Checks.Add(check);

    public static void RemoveCanQuitCheck(Func<bool> check) => Checks.Remove(check);

    public static void Quit()
    {
        // The copy lets a check add or remove checks while it runs. The first refusal ends the
        // round, so later checks are not asked.
        if (!Checks.ToArray().All(check => check()))
            return;
        // Cleared first, so a further Quit during shutdown asks none of them again.
        Checks.Clear();
        ApplicationQuit.DoQuit();
    }
}

public static class ApplicationQuit
{
    public static void DoQuit() => Application.Quit();
}
