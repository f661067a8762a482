// A round glow that needs no texture: what fog does around a lamp.

vec4 Surface()
{
    float inside = max(1.0 - 2.0 * length(uv - 0.5), 0.0);
    float soft = inside * inside;
    return vec4(tint.rgb, tint.a * soft * (0.45 + soft * soft));
}
