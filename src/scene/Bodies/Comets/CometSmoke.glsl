// The haze round a comet's nucleus, with jets on its sunward side. The mesh is a disc in the xz plane that faces the camera.
#pragma shader Comet/Smoke
#pragma blend screen; cull off
#pragma variant _L: colormask r
#pragma variant _R: colormask gb

uniform float _Strength = 1;  // the comet's activity

varying vec2 place;
flat varying vec2 sunward;

#ifdef VERTEX
void main()
{
    place = aPosition.xz;
    vec3 toSun = safeNormalize(uLightPosition - uModelView[3].xyz);
    sunward = vec2(dot(toSun, safeNormalize(uModelView[0].xyz)), dot(toSun, safeNormalize(uModelView[2].xyz)));

    // Drawn farther along the line of sight, behind the nucleus whatever its shape.
    gl_Position = uModelViewProjection * vec4(mix(aPosition, uCameraInObject, -3.0 / length(uCameraInObject)), 1);
}
#else
void main()
{
    float distance = length(place), left = max(1.0 - distance / 3.55, 0.0);
    vec2 direction = place / max(distance, 0.01);
    float lit = 0.5 + 0.5 * dot(direction, sunward), side = direction.x * sunward.y - direction.y * sunward.x;
    float jets = lit * lit * lit * (0.75 + 0.25 * sin(9.0 * side + 0.4 * distance + 0.3 * uTime));
    fragColor = vec4(vec3(0.66, 0.84, 0.88) * (_Strength * left * left * (0.5 + 0.75 * jets)), 0);
}
#endif
