/// <summary>The character reader over a string; no string reads as the empty one.</summary>
public sealed class StringReaderWrapper(string? text) : TextReaderWrapper(new StringReader(text ?? ""))
{
    protected override bool CountsLoneCarriageReturn => false;
}
