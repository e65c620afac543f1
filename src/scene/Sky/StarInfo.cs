/// <summary>A named star.</summary>
/// <param name="Name">"star" and its index in the catalogue.</param>
/// <param name="Position">In scene units from the Sun.</param>
/// <param name="Radius">In the Sun's radii.</param>
public sealed record StarInfo(string Name, Vector3 Position, float Radius);
