/*
 * Constructing this class is enough: LocalizationModifier's own constructor loads the unpacked
 * experiments and starts the download.
 */
namespace Tamu;

/// <summary>Installs the text experiments at start-up.</summary>
public sealed class LocalizationModifierInitializer
{
    public LocalizationModifierInitializer() => Localization.LocalizationModifier =
        new LocalizationModifier(WebAddress.Join(Paths.ServerURL, $"localizations/{AppIdentifier.ApplicationIdentifier}.zip"));
}
