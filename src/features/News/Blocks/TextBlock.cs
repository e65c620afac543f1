/*
 * Gives plain text a type of its own, with InfoBlock's behaviour unchanged.
 */
namespace Tamu.Interface.NewsFeed;

public class TextBlock : InfoBlock;
