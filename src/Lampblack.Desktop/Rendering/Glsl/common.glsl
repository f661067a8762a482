// Put before every other source.

uniform vec3 eye;
uniform float time;
uniform vec3 fogColour;
uniform vec3 moonDirection; // Towards the moon.
uniform vec3 moonColour;
uniform vec4 film;          // 1 / width, 1 / height, grain, vignette.
uniform vec2 grainShift;
uniform float wrap;         // How far light bends round a surface: at 1 its facing does not matter.

float Saturate(float value)
{
    return clamp(value, 0.0, 1.0);
}

float Facing(vec3 normal, vec3 toLight)
{
    return max(mix(dot(normal, toLight), 1.0, wrap), 0.0);
}

// place: position, 1 / range squared. cone: with the way to the lamp, gives 0 at the rim and 1 well inside.
float Reach(vec4 place, vec4 cone, vec3 position, vec3 normal)
{
    vec3 toLamp = place.xyz - position;
    float distanceSquared = dot(toLamp, toLamp) + 1e-4;
    toLamp *= inversesqrt(distanceSquared);

    float fade = max(1.0 - distanceSquared * place.w, 0.0);
    float beam = Saturate(dot(toLamp, cone.xyz) + cone.w);
    return fade * fade * fade * beam * beam * Facing(normal, toLamp);
}

float Speckle(vec2 pixel)
{
    vec3 mixed = fract(pixel.xyx * vec3(0.1137, 0.1379, 0.0971));
    mixed += dot(mixed, mixed.yzx + 19.19);
    return fract((mixed.x + mixed.y) * mixed.z);
}

// Grain and vignette only multiply, so each surface applies them itself and no last pass is needed.
float Film(vec2 pixel, float speckle)
{
    vec2 fromCentre = pixel * film.xy - 0.5;
    float corner = 2.0 * dot(fromCentre, fromCentre);
    return (1.0 - film.w * corner * (0.5 + 0.5 * corner)) * (1.0 + film.z * (speckle - 0.5));
}
