// A round patch with a soft edge, for a shadow on the ground.
vec4 shade() { return color * (1.0 - smoothstep(0.3, 0.5, distance(uv, vec2(0.5)))); }
