/*
 * Lists the provider's stars, marking each item as a star and indexing it here, since
 * Provider.GetItem doesn't index items fetched by name.
 */
namespace Tamu.Marovia;

/// <summary>The named stars.</summary>
public class StarsSearchTab(MaroviaSearchProvider provider) : MaroviaSearchTab(provider, "STAR", isSearchable: true)
{
    protected override bool LoadImpl() => Fill(Provider.GetStringObjects("stars").Select(ItemOf));

    MaroviaSearchItem ItemOf(string star)
    {
        // Items fetched by name start as Plain.
        var item = (MaroviaSearchItem)Provider.GetItem(star);
        (item.skyObjectType, item.isSearchable) = (MaroviaSearchItem.Star, true);
        Provider.AddToSearchableItems(item);
        return item;
    }
}
