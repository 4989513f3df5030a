layout(location = 0) in vec3 position;
layout(location = 2) in vec4 colour;
layout(location = 3) in vec2 uv;

out vec4 shaded;

// x is 0 on the outline and y is 0 on the ground; each reaches 1 where the billboard has its full opacity.
out vec2 depthInside;

void main()
{
    gl_Position = worldToClip * vec4(position, 1.0);
    vec3 fromEye = position - eye.xyz;
    shaded = vec4(mix(colour.rgb, hazeColour(normalize(fromEye)), hazeAt(length(fromEye))), colour.a);
    depthInside = uv;
#ifdef CLIPPED
    gl_ClipDistance[0] = dot(vec4(position, 1.0), clipPlane);
#endif
}
