namespace Tamu;

/// <summary>Distances from the four edges of the screen, in pixels.</summary>
public record struct Insets(float left, float right, float top, float bottom)
{
    public override readonly string ToString() => $"Insets: (left: {left}, right: {right}, top: {top}, bottom: {bottom})";
}
