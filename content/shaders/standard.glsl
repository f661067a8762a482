// A shader is one function, Surface, which gives a pixel its colour before fog and grain. It may use:
//   Texel(uv)           the material's texture there, times its colour and tint
//   Lit(colour, normal) that colour under the scene's lights
//   uv, position, normal (in the world, not of unit length), eye, time (seconds), blink

vec4 Surface()
{
    vec4 texel = Texel(uv);
    return vec4(Lit(texel.rgb, normal), texel.a);
}
