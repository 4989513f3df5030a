in vec2 uv;
in vec4 premultiplied;

uniform sampler2D picture;

out vec4 result;

void main()
{
    result = premultiplied;
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
#ifdef STRAIGHT_ALPHA
    texel.rgb *= texel.a;
#endif
    result *= texel;
#endif
}
