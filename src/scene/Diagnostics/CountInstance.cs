using System.Collections.Concurrent;
using Tamu.Interface;

/// <summary>Derive from it to hunt a leak: it logs how many of the type exist whenever one is made or collected.</summary>
public class CountInstance : Component
{
    [ProcessWide("live objects are counted over the process, as the collector frees them in any run")]
    static readonly InstanceCounts instanceCount = new();

    public CountInstance() => instanceCount.Made(this);

    ~CountInstance() => instanceCount.Collected(this);
}

/// <inheritdoc cref="CountInstance"/>
public class CountInstanceControl : Control
{
    [ProcessWide("live objects are counted over the process, as the collector frees them in any run")]
    static readonly InstanceCounts instanceCount = new();

    public CountInstanceControl() => instanceCount.Made(this);

    ~CountInstanceControl() => instanceCount.Collected(this);
}

/// <summary>Safe on any thread, as finalizers run on one of their own.</summary>
sealed class InstanceCounts
{
    readonly ConcurrentDictionary<string, int> counts = new();

    public void Made(object instance) => Count(instance.GetType().Name, "constructor", 1);

    public void Collected(object instance) => Count(instance.GetType().Name, "destructor", -1);

    void Count(string type, string cause, int change) =>
        Log.Info($"{type} {cause} count = {counts.AddOrUpdate(type, change, (_, count) => count + change)}");
}
