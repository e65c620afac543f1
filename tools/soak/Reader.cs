namespace Tamu.Soak;

/// <summary>One reader of outside data, called as the app calls it, with good inputs to damage.</summary>
/// <param name="Read">Reads one input; may write only inside the folder it is given.</param>
/// <param name="IsClearError">The errors that the reader promises for bad input; any other is a fault.</param>
public sealed record Reader(
    string Name, IReadOnlyList<byte[]> Samples, IReadOnlyList<string> Tokens, Action<byte[], string> Read,
    Func<Exception, bool> IsClearError);
