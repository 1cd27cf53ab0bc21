// Light that is mostly added, but covers a little too, so that it keeps its colour over bright ground.
vec4 shade() { return texture(_MainTex, uv) * color * vec4(1.0, 1.0, 1.0, 0.6); }
