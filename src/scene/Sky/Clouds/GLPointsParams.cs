/// <summary>How a cloud's points are drawn. Sizes are diameters in pixels.</summary>
public struct GLPointsParams(float minSize, float maxSize, float sizeScale, float fadeTreshold, float distanceAttenuation)
{
    public float MinSize = minSize;
    public float MaxSize = maxSize;

    /// <summary>A factor on a point's size over its distance.</summary>
    public float DistanceAttenuation = distanceAttenuation;

    /// <summary>A point that would be smaller than this fades instead.</summary>
    public float FadeTreshold = fadeTreshold;

    public float MaxAlpha = 1;

    /// <summary>The scale of the cloud's object.</summary>
    public float SizeScale = sizeScale;
}
