// Pulses by the material's "_Blink", to draw the eye to a pickup or a switch.

vec4 Surface()
{
    vec4 texel = Texel(uv);
    float pulse = 0.5 + 0.5 * sin(time * 4.5);
    vec3 glow = (texel.rgb * 0.7 + vec3(0.3, 0.24, 0.12)) * pulse * pulse * blink;
    return vec4(Lit(texel.rgb, normal) + glow, texel.a);
}
