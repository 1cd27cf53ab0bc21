// A plain picture. Its properties are there for EffectUVPPT to read from the material.
uniform float _SizeX = 1.0;
uniform float _SizeY = 1.0;
uniform float _Speed = 12.0;
uniform float _ReverseX = 0.0;
uniform float _ReverseY = 0.0;
uniform float _ImageNum = 1.0;
uniform float _LoopNum = 0.0;

vec4 shade() { return texture(_MainTex, uv) * color; }
