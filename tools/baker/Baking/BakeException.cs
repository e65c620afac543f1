namespace Tamu.Baker;

/// <summary>A failure that its message explains fully, such as a missing or broken source.</summary>
sealed class BakeException(string message, Exception? cause = null) : Exception(message, cause);
