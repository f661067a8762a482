// A material's shader, which defines Surface, is put after this.

in vec3 position;
in vec3 normal;
in vec2 uv;
in vec4 tint;
in vec3 vertexLight;
in vec4 lampsSeen;
in vec3 moonPoint;
in vec4 torchPoint;

uniform sampler2D picture;
uniform sampler2D moonShadow;
uniform sampler2D torchShadow;
uniform float shadowTexel;
uniform vec4 lampPlaces[MAX_LAMPS];
uniform vec4 lampCones[MAX_LAMPS];
uniform vec4 lampColours[MAX_LAMPS];
uniform vec4 torchPlace;
uniform vec4 torchCone;
uniform vec3 torchColour;
uniform vec2 fogSpan; // Start, 1 / length.
uniform float blink;

out vec4 result;

float speckle = 0.0;

vec4 Surface();

vec4 Texel(vec2 at)
{
    return texture(picture, at) * tint;
}

// One look, scattered by the grain: a soft edge for the price of a hard one.
float Unshadowed(sampler2D map, vec3 point, float texel)
{
    vec2 scatter = (vec2(speckle, fract(speckle * 37.0)) - 0.5) * (1.5 * texel);
    return step(point.z, textureLod(map, point.xy + scatter, 0.0).r);
}

vec3 Lit(vec3 colour, vec3 facing)
{
#ifdef LIT
    vec3 light = vertexLight;
    for (int i = 0; i < PIXEL_LAMPS; i++)
        light += lampColours[i].rgb * (lampsSeen[i] * Reach(lampPlaces[i], lampCones[i], position, facing));

#ifdef MOON_SHADOW
    vec2 fromMiddle = abs(moonPoint.xy - 0.5);
    float beyondMap = Saturate(max(fromMiddle.x, fromMiddle.y) * 20.0 - 9.0);
    float moonSeen = max(Unshadowed(moonShadow, moonPoint, shadowTexel * 0.5), beyondMap);
    light += moonColour * (Facing(facing, moonDirection) * moonSeen);
#endif
#ifdef TORCH
    float unshadowed = Unshadowed(torchShadow, torchPoint.xyz / max(torchPoint.w, 1e-3), shadowTexel);
    light += torchColour * (Reach(torchPlace, torchCone, position, facing) * unshadowed);
#endif

    // Bright light rolls off instead of burning the texture out.
    colour *= light;
    return colour * (1.2 / (1.0 + 0.45 * max(colour.r, max(colour.g, colour.b))));
#else
    return colour;
#endif
}

void main()
{
    speckle = Speckle(gl_FragCoord.xy + grainShift);
    result = Surface();
#ifdef CUTOUT
    if (result.a < 0.5) discard;
#endif

    float clearness = 1.0 - Saturate((distance(position, eye) - fogSpan.x) * fogSpan.y);
#ifdef ADDITIVE
    result.rgb *= clearness;
#else
    result.rgb = mix(fogColour, result.rgb, clearness * clearness);
#endif
    result.rgb *= Film(gl_FragCoord.xy, speckle);
}
