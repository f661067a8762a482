// A soft, rounded rectangle that needs no texture: the shadow under whatever stands on a floor.

vec4 Surface()
{
    vec2 fromCentre = uv * 2.0 - 1.0;
    vec2 inside = 1.0 - fromCentre * fromCentre;
    return vec4(tint.rgb, tint.a * smoothstep(0.0, 0.75, inside.x * inside.y));
}
