layout(location = 0) in vec2 pixel;
layout(location = 1) in vec2 texturePoint;
layout(location = 2) in vec4 colour;

// For widgets, this leads from pixels straight to clip space.
uniform mat4 localToWorld;

out vec2 uv;
out vec4 premultiplied;

void main()
{
    uv = texturePoint;
    premultiplied = vec4(colour.rgb * colour.a, colour.a);
    gl_Position = localToWorld * vec4(pixel, 0.0, 1.0);
}
