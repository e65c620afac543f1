/*
 * Gives markdown headers a type of their own, with InfoBlock's behaviour unchanged.
 */
namespace Tamu.Interface.NewsFeed;

public class HeaderBlock : InfoBlock;
