// name: Marchlands/CloudShadows
// The shadows of clouds, drifting over the ground wherever the quad happens to be.
uniform float _Alpha = 1.0;

vec4 shade()
{
    float cloud = texture(_MainTex, vec2(position.x / 44.0 - _Time * 0.005, position.y / 22.0)).r;
    return color * smoothstep(0.6, 0.72, cloud) * clamp(_Alpha, 0.0, 1.0);
}
