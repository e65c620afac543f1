// Smooth value noise, 0 to 1, with features one unit wide.
float grain(vec3 p)
{
    vec3 cell = floor(p), f = p - cell;
    f = f * f * (3.0 - 2.0 * f);
    vec4 corner = dot(cell, vec3(1, 57, 113)) + vec4(0, 57, 113, 170);
    vec4 west = fract(corner * 0.1031), east = fract((corner + 1.0) * 0.1031);
    west *= west + 33.33;
    east *= east + 33.33;
    vec4 edge = mix(fract(2.0 * west * west), fract(2.0 * east * east), f.x);
    vec2 face = mix(edge.xz, edge.yw, f.y);
    return mix(face.x, face.y, f.z);
}
