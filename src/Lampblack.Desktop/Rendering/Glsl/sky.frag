in vec3 ray;

uniform sampler2D picture;
uniform vec4 colour; // The sky overhead, and the moon's radius in radians.

out vec4 result;

vec3 Sky(vec3 way)
{
    float height = max(way.y, 0.0);
    vec3 clouds = texture(picture, way.xz * (0.3 / (height + 0.25)) + time * vec2(0.004, 0.002)).rgb;

    float fromMoon = distance(way, moonDirection) / max(colour.a, 1e-6);
    float disc = Saturate((1.0 - fromMoon) * 14.0);
    float glow = 1.0 / (1.0 + 0.12 * fromMoon * fromMoon);
    vec3 moon = moonColour * (0.45 * glow) * (0.4 + clouds) + disc * (0.55 + 0.4 * clouds) * vec3(0.95, 0.98, 1.0);

    return mix(fogColour, colour.rgb * clouds + moon, smoothstep(0.02, 0.4, height));
}

void main()
{
#ifdef OPEN_SKY
    vec3 background = Sky(normalize(ray));
#else
    vec3 background = fogColour;
#endif
    result = vec4(background * Film(gl_FragCoord.xy, Speckle(gl_FragCoord.xy + grainShift)), 1.0);
}
