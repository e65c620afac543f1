namespace Tamu.Engine;

/// <summary>
/// Marks a static field that rightly outlives a stop of the engine, so that no <see cref="Runtime.OnReset"/> hook puts it
/// back: a cache of what never changes in a process, or the engine's own bookkeeping of its runs.
/// </summary>
/// <remarks>
/// An auto-property or a field-like event takes it as <c>[field: ProcessWide("...")]</c>. On a class it says that its
/// objects hold only what is the same in every run, so that a static holding one needs no hook.
/// </remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class ProcessWideAttribute(string reason) : Attribute
{
    /// <summary>Why the value may be kept from one run to the next.</summary>
    public string Reason { get; } = reason;
}
