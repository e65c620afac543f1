namespace Tamu.Service.Media;

/// <param name="texture">Null after a failure.</param>
public delegate void TextureLoadedCompletionHandler(MediaFile? media, Texture2D? texture);

/// <summary>Asked just before a load starts. False drops the request without any callback.</summary>
public delegate bool TextureLoadAssuranceHandler(MediaFile? file);

public delegate void TextureLoadingStartedHandler(MediaFile? file);

/// <summary>The callbacks of a caller, who may pass the same ones with every request.</summary>
public class LoadingArgs(
    TextureLoadedCompletionHandler? completion,
    TextureLoadAssuranceHandler? assurance = null,
    TextureLoadingStartedHandler? loadingStarted = null)
{
    public TextureLoadedCompletionHandler? Completion { get; } = completion;

    public TextureLoadAssuranceHandler? Assurance { get; } = assurance;

    public TextureLoadingStartedHandler? LoadingStarted { get; } = loadingStarted;
}
