using Tamu.Stub;

namespace Tamu.Service.Media.Tests;

/// <summary>A running engine that is pointed at the stub server's samples, with folders that outlive a restart.</summary>
public abstract class OnlineMediaTest : IDisposable
{
    /// <summary>So short that no time limit of the app passes while a test waits for the server.</summary>
    const double Instant = 1e-5;

    protected OnlineMediaTest() => App = Launch();

    protected StubServer Server { get; } = new StubServer().WithAllServices();

    protected TempFolder Home { get; } = new();

    protected TempFolder Assets { get; } = new();

    protected TestHost App { get; private set; }

    public void Dispose()
    {
        App.Dispose();
        Server.Dispose();
        Home.Dispose();
        Assets.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Spoil(string fault) => Server.Fault = fault switch
    {
        "error" => Faults.ServerError,
        "rubbish" => Faults.Rubbish,
        _ => Faults.CutShort,
    };

    protected void Await(Func<bool> condition) => App.StepUntil(condition, Instant);

    /// <summary>Makes a request and steps until its callback has run.</summary>
    protected T Answer<T>(Action<Action<T>> request)
    {
        List<T> answers = [];
        request(answers.Add);
        Await(() => answers.Count > 0);
        return Assert.Single(answers);
    }

    protected void Restart()
    {
        App.Dispose();
        App = Launch();
    }

    TestHost Launch()
    {
        var host = new TestHost(home: Home.Path, assets: Assets.Path);
        Dispatcher.Instance.Ensure();
        foreach (var (name, value) in Server.Settings)
            AppSettings.Set(name, value);
        return host;
    }
}
