/*
 * Gives listeners the outcome of reading typed coordinate text without tying them to a notation.
 */
namespace Tamu.Interface;

public interface ICoordinateValidator
{
    /// <summary>Raised after each validation.</summary>
    event Action? TextChanged;

    bool IsValid { get; }

    bool IsEmpty { get; }

    double? ParseResult { get; }
}
