namespace Tamu.Engine;

/// <summary>A user file that cannot be what its reader expects, whatever it holds: it counts as damaged, not unreadable.</summary>
public abstract class DamagedFileException(string message) : IOException(message);

/// <summary>A file read whole holds more than its reader allows, and so counts as damaged.</summary>
public sealed class FileTooLargeException(string path, long maxBytes)
    : DamagedFileException($"The file {path} holds more than the {maxBytes} bytes that its use allows.");

/// <summary>
/// A pipe, a device, a socket or a folder stands where a file is read: reading it could wait for good or never end.
/// </summary>
public sealed class NotARegularFileException(string path, string kind)
    : DamagedFileException($"The file {path} is {kind}, not a file that can be read.");
