/*
 * Adds only a type line to the text that BaseAd gives.
 */
using System.Text.Json.Nodes;

namespace Tamu.Service.AdCore;

public sealed class TextAd(JsonNode? json) : BaseAd(json)
{
    public override string ToString() => base.ToString() + "\nType: Text";
}
