layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;

uniform mat4 localToWorld;

out vec3 outwards;
#ifdef CLOUD
out vec3 cloudColour;
#endif

void main()
{
    outwards = mat3(localToWorld) * position;

    // A direction has no distance: it lands on the far plane, behind everything.
    gl_Position = (worldToClip * vec4(outwards, 0.0)).xyww;

#ifdef CLOUD
    vec3 n = mat3(localToWorld) * normal;
    vec3 shade = mix(horizon.rgb, zenith.rgb, 0.22) * 0.97;
    vec3 bright = max(skyLight.rgb * 0.86 + sunLight.rgb * 0.92, horizon.rgb);
    cloudColour = mix(shade, bright, clamp(0.62 + 0.42 * n.y + 0.3 * dot(n, toSun.xyz), 0.0, 1.0));
#endif
}
