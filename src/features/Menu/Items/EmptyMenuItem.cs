using System.Globalization;

namespace Tamu.Interface.Menu;

/// <summary>A gap of so many points. With a negative height it pushes the rows after it to the bottom of a short list.</summary>
public class EmptyMenuItem(string? height) : MenuItem
{
    public override string Name => "Empty";

    public override float Space { get; } =
        float.TryParse(height, CultureInfo.InvariantCulture, out float points) && float.IsFinite(points) ? points : 0;

    protected override void Build(IMenuBuilder builder, Transform parent) => _control = builder.Row("Empty", parent);
}
