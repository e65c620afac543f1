#pragma shader Unlit/Black

#ifdef VERTEX
void main()
{
    gl_Position = uModelViewProjection * vec4(aPosition, 1);
}
#else
void main()
{
    fragColor = vec4(0, 0, 0, 1);
}
#endif
