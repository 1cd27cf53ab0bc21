// name: Marchlands/Daylight
// Tints the map from one side of the sky to the other, as strongly as _alpha says.
uniform vec4 _Color2 = vec4(1.0);
uniform float _alpha = 0.0;

vec4 shade()
{
    return vec4(mix(_Color2.rgb, color.rgb, smoothstep(0.3, 0.7, uv.y)), 1.0) * _alpha;
}
