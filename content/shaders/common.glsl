// Put in front of every shader. The block mirrors ViewUniforms.
layout(std140) uniform View
{
    mat4 worldToClip;
    mat4 worldToShadow;
    vec4 eye;           // w: 1 / haze distance
    vec4 toSun;
    vec4 sunLight;
    vec4 skyLight;
    vec4 groundLight;
    vec4 zenith;
    vec4 horizon;
    vec4 clipPlane;
};

// The horizon's colour, warmed towards the sun. The sky ends on it too, so far ground melts into the sky.
vec3 hazeColour(vec3 direction)
{
    float glow = max(dot(direction, toSun.xyz), 0.0);
    glow *= glow;
    return horizon.rgb + sunLight.rgb * (glow * glow * 0.16);
}

vec3 skyColour(vec3 direction)
{
    float low = 1.0 - max(direction.y, 0.0);
    float lower = low * low;
    return mix(zenith.rgb * (0.86 + 0.14 * low), hazeColour(direction), lower * lower * lower);
}

float hazeAt(float metres)
{
    return 1.0 - exp(-metres * eye.w);
}
