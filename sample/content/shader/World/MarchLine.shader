// name: Marchlands/MarchLine
// Chevrons that run along a march's line, at the speed that the mesh carries in its tangent.
const float CHEVRONS_PER_SPEED = 0.006;

vec4 shade()
{
    return texture(_MainTex, vec2(uv.x, uv.y - fract(_Time * extra.x * CHEVRONS_PER_SPEED))) * color;
}
