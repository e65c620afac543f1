using System.Globalization;

namespace Tamu.Interface;

/// <summary>Degrees, minutes and seconds, with a switch whose second position makes them negative.</summary>
public sealed class CoordinateSectionDMS : CoordinateSection
{
    /// <summary>Null for a value that carries its own sign.</summary>
    public AnimatedTabControl? switcher;

    public override double SectionValue => switcher is null or { Selected: "0" } ? base.SectionValue : -base.SectionValue;

    public override Action? SwitcherChanged
    {
        set
        {
            base.SwitcherChanged = value;
            switcher?.OnElementSelected = (_, _) => value?.Invoke();
        }
    }

    public override void Init(string[] tags) => switcher?.Init(tags);

    public override void SetSwitcher(int position) =>
        switcher?.SelectElement(position.ToString(CultureInfo.InvariantCulture), animation: false);

    public override void SetActiveSection(bool isActive)
    {
        switcher?.SetActive(isActive);
        base.SetActiveSection(isActive);
    }
}
