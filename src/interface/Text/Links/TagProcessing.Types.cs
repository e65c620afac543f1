namespace Tamu.Interface;

public static partial class TagProcessing
{
    /// <summary>The engine's tags, in the order of <see cref="MarkupKind"/>, and the link.</summary>
    public enum tagType
    {
        B,
        I,
        SIZE,
        COLOR,
        MATERIAL,
        QUAD,
        A,
    }

    public readonly record struct tagRange(tagType type, int start, int length)
    {
        public string CloseString => Enum.IsDefined(type) ? $"</{type.ToString().ToLowerInvariant()}>" : "";
    }

    /// <param name="IsTagMapWithoutNonEngineTags">For each character of the string, whether it belongs to a tag.</param>
    /// <param name="Hrefs">The links that have a target, in order.</param>
    /// <param name="StringWithoutNonEngineTags">The text with a colour tag in place of each link tag.</param>
    public readonly record struct TagProcessingResult(
        bool[] IsTagMapWithoutNonEngineTags, List<HrefInfo> Hrefs, string StringWithoutNonEngineTags);

    /// <summary>One link of a label: where it is and what the pointer is doing to it.</summary>
    public sealed class HrefInfo
    {
        public int StartInTextWithNoTags;

        /// <summary>Where the link's colour tag begins.</summary>
        public int StartInTextWithEngineTags;

        /// <summary>In visible characters.</summary>
        public int Length;

        public string? Href;
        public int StartInOriginalText;
        public bool isPressed;

        /// <summary>Toggled by a long press.</summary>
        public bool isSelected;

        /// <summary>When the press began, in seconds of real time.</summary>
        public float time;

        /// <summary>A long press swallows the click that follows it.</summary>
        public bool ignoreClick;

        /// <summary>One rectangle for each line of the link, in pixels from the label's top left.</summary>
        public List<Rect> Frames { get; } = [];

        /// <summary>Follows the insertion (step 1) or removal (step −1) of one visible character.</summary>
        internal void FollowEdit(int indexWithEngineTags, int indexWithNoTags, int step)
        {
            if (StartInTextWithEngineTags >= indexWithEngineTags)
                StartInTextWithEngineTags += step;
            if (StartInTextWithNoTags >= indexWithNoTags)
                StartInTextWithNoTags += step;
            else if (indexWithNoTags < StartInTextWithNoTags + Length)
                Length += step;
        }
    }
}
