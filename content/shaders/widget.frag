in vec2 uv;
in vec4 premultiplied;

uniform sampler2D picture;

out vec4 result;

void main()
{
    result = premultiplied;
#if defined(STRAIGHT_ALPHA)
    // Pictures repeat for the sake of meshes. In a widget the far edge must not show, so the near one is drawn out.
    vec2 halfTexel = 0.5 / vec2(textureSize(picture, 0));
    vec4 texel = texture(picture, clamp(uv, halfTexel, 1.0 - halfTexel));
    result *= vec4(texel.rgb * texel.a, texel.a);
#elif defined(TEXTURED)
    result *= texture(picture, uv);
#endif
}
