namespace Tamu.Markdown;

/// <summary>One step of the conversion: turns a block into none, one or several.</summary>
public interface IBlockParser
{
    IBlock[] Parse(IBlock block);
}
