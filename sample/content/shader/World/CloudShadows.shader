// name: Marchlands/CloudShadows
// The shadows of clouds, drifting over the ground wherever the quad happens to be.
uniform float _Alpha = 1.0;

vec4 shade()
{
    float cloud = texture(_MainTex, vec2(position.x / 70.0 - _Time * 0.004, position.y / 35.0)).r;
    return color * smoothstep(0.54, 0.7, cloud) * clamp(_Alpha, 0.0, 1.0);
}
