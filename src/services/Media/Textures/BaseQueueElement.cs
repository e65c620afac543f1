namespace Tamu.Service.Media;

/// <summary>What a request asks for, whoever asks.</summary>
public record BaseQueueElement(MediaFile? Media, string? SourceUrl, bool Local);
