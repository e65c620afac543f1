namespace Tamu.Baker;

/// <summary>A crater of the gazetteer: degrees north and east, and its diameter.</summary>
/// <param name="Freshness">From 0 for a ghost to 1 for a crater with a sharp rim and its full depth.</param>
readonly record struct Crater(string Name, double Latitude, double Longitude, double Kilometres, float Freshness = 0.8f);
