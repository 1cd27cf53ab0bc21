// name: Marchlands/WorldGround
// Paints a whole map from its fields. It lies under the tiles, and goes on as sea where they end.
// _MainTex: tiles to the shore, dryness, cold. _Ways: tiles to a road, woodland, autumn. All are centred on a half.
uniform sampler2D _Ways;
uniform sampler2D _Noise;
uniform float _Tiles = 362.0;

const vec3 GRASS = vec3(0.53, 0.72, 0.31);
const vec3 MOSS = vec3(0.30, 0.56, 0.29);
const vec3 HAY = vec3(0.76, 0.73, 0.31);
const vec3 SAND = vec3(0.92, 0.83, 0.60);
const vec3 DUNE = vec3(0.87, 0.70, 0.44);
const vec3 DIRT = vec3(0.77, 0.61, 0.39);
const vec3 SNOW = vec3(0.95, 0.96, 0.97);
const vec3 FROST = vec3(0.76, 0.85, 0.93);
const vec3 SHALLOWS = vec3(0.47, 0.80, 0.80);
const vec3 WATER = vec3(0.27, 0.64, 0.81);
const vec3 DEEPS = vec3(0.19, 0.47, 0.74);

float above(float value, float edge, float softness) { return smoothstep(edge - softness, edge + softness, value); }

// Some drivers filter to eight bits only, which would put teeth on every shore.
vec3 field(sampler2D map, vec2 at)
{
    ivec2 size = textureSize(map, 0);
    vec2 pixel = clamp(at * vec2(size) - 0.5, vec2(0.0), vec2(size) - 1.001), share = fract(pixel);
    ivec2 low = ivec2(pixel);
    return mix(mix(texelFetch(map, low, 0).rgb, texelFetch(map, low + ivec2(1, 0), 0).rgb, share.x),
        mix(texelFetch(map, low + ivec2(0, 1), 0).rgb, texelFetch(map, low + 1, 0).rgb, share.x), share.y) - 0.5;
}

vec4 shade()
{
    vec2 tile = vec2(position.x * 0.5 - position.y, -position.y - position.x * 0.5) + 1.0;
    vec2 at = vec2(tile.x, _Tiles - tile.y) / _Tiles;
    vec3 land = field(_MainTex, at);
    vec3 ways = field(_Ways, at);
    vec3 broad = texture(_Noise, tile / 21.0).rgb - 0.5;
    vec3 fine = texture(_Noise, tile / 3.7).rgb - 0.5;
    vec3 waves = texture(_Noise, vec2(position.x / 9.0 + _Time * 0.008, position.y / 1.7 + broad.g * 0.5)).rgb;

    float mottle = broad.g + fine.g * 0.16;
    vec3 ground = mix(GRASS, HAY, above(ways.b + broad.b * 0.3, 0.0, 0.14) * 0.62 + above(mottle, 0.1, 0.008) * 0.1 + above(broad.r, 0.1, 0.3) * 0.2);
    ground = mix(ground, MOSS, above(ways.g + fine.r * 0.1, 0.06, 0.14) * 0.42 + above(-mottle, 0.09, 0.008) * 0.13);

    float dry = land.g + broad.b * 0.16 + fine.r * 0.07;
    float dunes = above(sin(position.y * 5.0 + position.x * 1.1 + broad.r * 24.0), 0.55, 0.4) * above(broad.g, 0.0, 0.2);
    ground = mix(ground, HAY, above(dry, -0.1, 0.14) * 0.6);
    ground = mix(ground, mix(SAND, DUNE, 0.22 + dunes * 0.3 + above(-mottle, 0.08, 0.008) * 0.14), above(dry, 0.0, 0.004));

    float cold = land.b + broad.b * 0.16 + fine.r * 0.09;
    ground = mix(ground, mix(MOSS, FROST, 0.45), above(cold, -0.1, 0.14) * 0.6);
    ground = mix(ground, mix(SNOW, FROST, above(-mottle, 0.06, 0.008) * 0.25 + above(ways.g, 0.05, 0.15) * 0.35 + dunes * 0.15), above(cold, 0.0, 0.004));

    float shore = land.r * 8.0 + broad.b * 0.7 + fine.r * 0.12;
    float road = abs(ways.r * 4.0 + broad.b * 0.3) + fine.b * 0.14 + (1.0 - above(shore, 0.9, 0.5)) * 0.3;
    ground *= 1.0 - above(-road, -0.24, 0.07) * 0.06;
    ground = mix(ground, mix(DIRT, SAND, above(-road, -0.07, 0.08) * 0.35 + fine.g * 0.3 + 0.1), above(-road, -0.17, 0.015) * 0.9);

    ground *= 1.0 - above(-shore, -0.5, 0.06) * 0.07;
    ground = mix(ground, mix(SAND, FROST, above(cold, 0.0, 0.05)), above(-shore, -0.42, 0.015));
    ground = mix(ground, DIRT, above(-shore, -0.14, 0.12) * 0.4);

    float depth = -shore + sin(_Time * 1.1 + broad.r * 14.0) * 0.035;
    vec3 water = mix(mix(SHALLOWS, WATER, above(depth, 0.4, 0.4)), DEEPS, above(depth, 2.0, 1.5));
    float ripple = above(-abs(fract(depth * 1.6 + _Time * 0.16) - 0.5), -0.04, 0.03) * above(-depth, -0.45, 0.4) * above(fine.r, 0.0, 0.15);
    float glint = above(waves.b, 0.72 + sin(_Time + broad.b * 30.0) * 0.03, 0.02) * above(depth, 0.6, 0.3);
    water = mix(water, SNOW, max(above(-depth, -0.05, 0.025), max(ripple * 0.6, glint * 0.28)));
    return vec4(mix(ground, water, above(depth, -0.02, 0.012)), 1.0);
}
