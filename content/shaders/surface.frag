#if defined(GLOSSY) || defined(MIRROR)
#define HAZE_FOR_EACH_PIXEL
in vec3 fromEye;
#elif !defined(ADDITIVE) && defined(TEXTURED)
#define HAZE_APART
in vec3 hazeAdded;
#endif
in vec4 shaded;
#ifdef SHADOWED
in vec3 sunlit;
in vec3 shadowPoint;
uniform sampler2DShadow shadowMap;
#endif
#ifdef GLOSSY
in vec3 facing;
#endif
#ifdef TEXTURED
in vec2 texturePoint;
uniform sampler2D picture;
#endif
#ifdef MIRROR
in vec3 screenPoint;
uniform vec4 finish;
uniform sampler2D reflection;
#endif

out vec4 pixel;

void main()
{
    float sunshine = 1.0;
    pixel = shaded;
#ifdef HAZE_FOR_EACH_PIXEL
    float metres = length(fromEye);
    vec3 direction = fromEye / metres;
#endif

#ifdef SHADOWED
    vec3 offCentre = abs(shadowPoint - 0.5);
    float edge = max(max(offCentre.x, offCentre.y), offCentre.z);
    if (edge < 0.5)
    {
        sunshine = max(textureLod(shadowMap, shadowPoint, 0.0), edge * 10.0 - 4.0);
    }

    pixel.rgb += sunlit * sunshine;
#endif
#ifdef TEXTURED
    pixel *= texture(picture, texturePoint);
#endif
#ifdef GLOSSY
    vec3 n = normalize(facing);
    vec3 bounce = reflect(direction, n);
    float grazing = 1.0 - abs(dot(direction, n));
    float mirror = 0.07 + 0.5 * grazing * grazing * grazing * grazing;
    vec3 surroundings = mix(groundLight.rgb * 0.55, skyColour(bounce), smoothstep(-0.06, 0.02, bounce.y));
    float towardsSun = max(dot(bounce, toSun.xyz), 0.0);
    float highlight = (pow(towardsSun, 90.0) * 0.9 + pow(towardsSun, 8.0) * 0.14) * sunshine;
    pixel.rgb = mix(pixel.rgb, surroundings, mirror) + sunLight.rgb * highlight;
    pixel.a = min(pixel.a * (1.0 + mirror + highlight), 1.0);
#endif
#ifdef MIRROR
    // The camera behind the mirror sees left and right exchanged.
    vec2 mirrored = screenPoint.xy / screenPoint.z * vec2(-0.5, 0.5) + 0.5;
    pixel.rgb = mix(pixel.rgb, textureLod(reflection, mirrored, 0.0).rgb, finish.y);
#endif

#if defined(HAZE_FOR_EACH_PIXEL) && defined(ADDITIVE)
    pixel.a *= 1.0 - hazeAt(metres);
#elif defined(HAZE_FOR_EACH_PIXEL)
    pixel.rgb = mix(pixel.rgb, hazeColour(direction), hazeAt(metres));
#elif defined(HAZE_APART)
    pixel.rgb += hazeAdded;
#endif
}
