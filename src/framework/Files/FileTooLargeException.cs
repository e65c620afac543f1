namespace Tamu;

/// <summary>A file read whole holds more than its reader allows, and so counts as damaged.</summary>
public sealed class FileTooLargeException(string path, long maxBytes)
    : IOException($"The file {path} holds more than the {maxBytes} bytes that its use allows.");
