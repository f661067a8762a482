// Level water: the texture wavers and drifts, and the surface is clearer from above than from the side.

vec4 Surface()
{
    vec2 wave = sin(position.zx * vec2(2.3, 1.9) + position.xz * vec2(0.7, -1.1) + time * vec2(1.3, 1.1));
    vec4 texel = Texel(uv + wave * 0.025 + time * vec2(0.012, 0.007));

    vec3 tilted = normalize(vec3(wave.x * 0.12, 1.0, wave.y * 0.12));
    float glancing = 1.0 - abs(dot(normalize(eye - position), tilted));
    glancing *= glancing * glancing;

    vec3 colour = texel.rgb * (1.0 + glancing) + glancing * 0.12;
    return vec4(Lit(colour, tilted), mix(texel.a, 1.0, glancing));
}
