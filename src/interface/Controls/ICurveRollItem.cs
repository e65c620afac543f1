namespace Tamu.Interface;

/// <summary>An item of a roll that wants to know where on the curve it is.</summary>
public interface ICurveRollItem
{
    void VisualProgressDidChanged(float visualProgress);
}
