in vec3 outwards;
#ifdef CLOUD
in vec3 cloudColour;
#endif

out vec4 pixel;

void main()
{
    vec3 direction = normalize(outwards);
    vec3 colour = skyColour(direction);

    // About half the square of the angle to the sun.
    float offSun = 1.0 - dot(direction, toSun.xyz);
#ifdef CLOUD
    colour = mix(colour, cloudColour, clamp(direction.y * 5.5, 0.0, 0.92));
#else
    colour += smoothstep(0.00052, 0.00040, offSun);
#endif
    float glare = 0.85 / (1.0 + offSun * 170.0) * clamp(direction.y * 16.0, 0.0, 1.0);
    colour = mix(colour, max(colour, sunLight.rgb + 0.5), glare);

    // A grain of less than one step hides the bands in the gradient.
    float grain = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5;
    pixel = vec4(colour + grain / 255.0, 1.0);
}
