// name: Marchlands/Grey
// Drains the colour out of whatever is locked or out of use.
uniform float _Amount = 1.0;

vec4 shade()
{
    vec4 texel = texture(_MainTex, uv) * color;
    float brightness = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
    return vec4(mix(texel.rgb, vec3(brightness), _Amount), texel.a);
}
