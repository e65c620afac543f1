// Projects a point of an object, moved as far as it takes to bring the object's origin to a corner of a pixel.
vec4 projectSnapped(vec3 position)
{
    vec4 clip = uModelViewProjection * vec4(position, 1);
    vec4 origin = uModelViewProjection[3];
    if (origin.w > 0.0)
    {
        vec2 pixel = (origin.xy / origin.w * 0.5 + 0.5) * uViewport.zw;
        // Centred things often stand on half pixels: the bias keeps rounding errors from flipping them to and fro.
        clip.xy += (floor(pixel + 0.49) - pixel) * 2.0 / uViewport.zw * clip.w;
    }
    return clip;
}
