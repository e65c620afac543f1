/*
 * Sorts links by target; LinkVisibilityInfo chooses the value from address and relations.
 */
namespace Tamu.Interface.NewsFeed;

public enum LinkType
{
    Nimbara2,
    Marovia2,
    Store,
    Copyright,
    External,
}
