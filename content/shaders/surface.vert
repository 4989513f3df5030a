layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 colour;
layout(location = 3) in vec2 uv;

uniform mat4 localToWorld;
uniform vec4 tint;
uniform vec4 finish;    // x: intensity, y: reflectance

// A shiny surface looks the haze up for each pixel, since its reflection needs the direction there anyway. On any other the
// haze changes too little across a facet to be worth working out for each of its pixels.
#if defined(GLOSSY) || defined(MIRROR)
#define HAZE_FOR_EACH_PIXEL
out vec3 fromEye;
#elif !defined(ADDITIVE) && defined(TEXTURED)
// A picture darkens the surface but not the haze in front of it, so the haze's colour reaches the pixel on its own.
// Anywhere else it is added to the shade here: a software renderer pays for each value that it carries to the pixels.
#define HAZE_APART
out vec3 hazeAdded;
#endif
out vec4 shaded;
#ifdef SHADOWED
out vec3 sunlit;
out vec3 shadowPoint;
#endif
#ifdef GLOSSY
out vec3 facing;
#endif
#ifdef TEXTURED
out vec2 texturePoint;
#endif
#ifdef MIRROR
out vec3 screenPoint;
#endif

// Metres. Looking the shadow up a little off the surface keeps a facet from shadowing itself.
const float ShadowLift = 0.035;

// Facets are flat, so light is worked out here and not for each pixel.
void main()
{
#ifdef IN_WORLD_SPACE
    vec4 world = vec4(position, 1.0);
#else
    vec4 world = localToWorld * vec4(position, 1.0);
#endif
    gl_Position = worldToClip * world;
#ifdef HAZE_FOR_EACH_PIXEL
    fromEye = world.xyz - eye.xyz;
#else
    vec3 fromEye = world.xyz - eye.xyz;
#endif
    shaded = colour * tint;
    vec3 glow = (shaded.rgb * 1.3 + 0.2 * finish.x) * finish.x;

#ifdef MIRROR
    screenPoint = gl_Position.xyw;
#endif
#ifdef CLIPPED
    gl_ClipDistance[0] = dot(world, clipPlane);
#endif
#ifdef TEXTURED
    texturePoint = uv;
#endif
#ifdef LIT
  #ifdef IN_WORLD_SPACE
    vec3 n = normal;
  #else
    // The cofactors keep normals square to their facets on an object that is stretched.
    mat3 axes = mat3(localToWorld);
    vec3 n = normalize(mat3(cross(axes[1], axes[2]), cross(axes[2], axes[0]), cross(axes[0], axes[1])) * normal);
    n *= sign(dot(cross(axes[0], axes[1]), axes[2]));
  #endif
  #ifdef DOUBLE_SIDED
    n = faceforward(n, fromEye, n);
  #endif
    vec3 sun = shaded.rgb * sunLight.rgb * max(dot(n, toSun.xyz), 0.0);
    shaded.rgb *= mix(groundLight.rgb, skyLight.rgb, n.y * 0.5 + 0.5);
  #ifdef SHADOWED
    sunlit = sun;
    shadowPoint = (worldToShadow * vec4(world.xyz + n * ShadowLift, 1.0)).xyz;
  #else
    shaded.rgb += sun;
  #endif
  #ifdef GLOSSY
    facing = n;
  #endif
#endif
    shaded.rgb += glow;

#ifndef HAZE_FOR_EACH_PIXEL
    // What the haze hides of a colour is hidden of each part of it, so the parts can be dimmed here and the haze's own
    // colour added after them.
    float metres = length(fromEye);
    float haze = hazeAt(metres);
  #ifdef ADDITIVE
    shaded.a *= 1.0 - haze;
  #else
    shaded.rgb *= 1.0 - haze;
    #ifdef SHADOWED
    sunlit *= 1.0 - haze;
    #endif
    #ifdef HAZE_APART
    hazeAdded = hazeColour(fromEye / metres) * haze;
    #else
    shaded.rgb += hazeColour(fromEye / metres) * haze;
    #endif
  #endif
#endif
}
