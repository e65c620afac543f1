using System.Text.Json.Nodes;

namespace Tamu.Service.Configs;

/// <summary>Whole blocks of the server's configuration, by tag.</summary>
public interface IConfigDataProvider
{
    /// <summary>Raised with each tag that an answer has brought.</summary>
    event Action<string>? DataFetchCompleted;

    JsonNode? Data(string tag);
}
