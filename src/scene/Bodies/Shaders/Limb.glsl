// A round body smooths its own outline, so that it needs no multisampling.

// The radius in pixels of the unit sphere at the object's origin.
float radiusInPixels()
{
    return 0.5 * uViewport.w * abs(uProjection[1][1]) * inversesqrt(max(dot(uCameraInObject, uCameraInObject) - 1.0, 0.01));
}

// The share of a pixel inside the outline, from the cosine of the angle at which the ground is seen there.
float coverage(float facing, float radius)
{
    return clamp(0.5 * facing * facing * radius - 0.0005 * radius, 0.0, 1.0);
}
