in vec4 shaded;
in vec2 depthInside;

out vec4 pixel;

void main()
{
    vec2 inside = clamp(depthInside, 0.0, 1.0);
#ifdef ADDITIVE
    float opacity = inside.x * inside.x * inside.x;
#else
    float opacity = inside.x * inside.x * (3.0 - 2.0 * inside.x) * inside.y;
#endif
    pixel = vec4(shaded.rgb, shaded.a * opacity);
}
