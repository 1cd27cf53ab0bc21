// name: Marchlands/Scroll
// Slides a repeating texture along, by _Speed textures a second: dashed lines, water, mist.
uniform vec2 _Speed = vec2(1.0, 0.0);

vec4 shade()
{
    return texture(_MainTex, uv - fract(_Speed * _Time)) * color;
}
