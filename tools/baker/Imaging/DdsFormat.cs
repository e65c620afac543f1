namespace Tamu.Baker;

enum DdsFormat
{
    /// <summary>Opaque colour, 4 bits a pixel.</summary>
    Dxt1,

    /// <summary>Colour and alpha, 8 bits a pixel.</summary>
    Dxt5,
}
