using System.Text.Json.Nodes;

namespace Tamu.Interface.Menu;

public interface IMenuDescription
{
    /// <summary>The lists by name, each an array of sections; null when there is no description to be had.</summary>
    JsonObject? DJson { get; }
}
