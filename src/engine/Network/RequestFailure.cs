namespace Tamu.Engine;

/// <summary>Why a request brought nothing to use, as far as a person is told.</summary>
public enum RequestFailure
{
    None,

    /// <summary>No whole answer came: no server, no connection, or silence past the request's timeout.</summary>
    NoAnswer,

    /// <summary>The server answered with an error, or with something that is not what was asked for.</summary>
    ServerError,

    /// <summary>The answer was longer than the request's bound.</summary>
    TooLarge,

    /// <summary>The answer kept coming, but had not ended by the request's deadline.</summary>
    TooSlow,

    /// <summary>The answer came, but could not be stored on this computer.</summary>
    NotStored,

    /// <summary>The answer came, but the disk that was to keep it is full.</summary>
    DiskFull,
}
