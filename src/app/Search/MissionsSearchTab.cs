/*
 * Lists the provider's artificial satellites, whose items Provider.GetItem makes and indexes on
 * first demand.
 */
namespace Tamu.Marovia;

/// <summary>The Earth's satellites.</summary>
public class MissionsSearchTab(MaroviaSearchProvider provider) : MaroviaSearchTab(provider, "SATELLITES", isSearchable: true)
{
    protected override bool LoadImpl() => Fill(Provider.GetObjects("missions").Select(Provider.GetItem));
}
