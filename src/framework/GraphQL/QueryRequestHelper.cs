/*
 * Copies the installed apps' identifiers, in order, into a new JSON array.
 */
using System.Text.Json.Nodes;

namespace Tamu.Service.Core.GraphQL;

public static class QueryRequestHelper
{
    public static JsonArray InstalledApps(IServiceStates states) => [.. states.InstalledApps.Select(app => (JsonNode)app)];
}
