namespace Tamu.Engine;

/// <summary>The system's typing and input methods, which send text only between start and stop.</summary>
public interface ITextInput
{
    /// <param name="caret">Where candidate lists belong, in pixels from the bottom-left corner. Call again when it moves.</param>
    void Start(Rect caret);

    void Stop();
}

public interface IClipboard
{
    string Text { get; set; }
}
