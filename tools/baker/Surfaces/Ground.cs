namespace Tamu.Baker;

/// <summary>One texel of a globe.</summary>
struct Ground
{
    public Vector3 Colour;

    /// <summary>In degrees of arc, like distances along the ground, so that slopes do not depend on the body's size.</summary>
    public float Height;

    /// <summary>The share of random craters that this ground is too young to have, from 0 to 1.</summary>
    public float Youth;

    public void Tint(Vector3 colour, float share) => Colour = Shading.Mix(Colour, colour, share);

    public void Tint(int colour, float share) => Tint(Shading.Rgb(colour), share);
}
