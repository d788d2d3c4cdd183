// Darkens each point by how much of what surrounds it on screen rises in front of its surface.
// The renderer supplies uv, lens, seed, colorAt, pointAt and normalAt.
uniform float _Radius, _Intensity, _Scale, _RandomSize, _Bias;
uniform sampler2D _BiasTex;

#if defined(_SAMPLE_OVERKILL)
const int samples = 16;
#elif defined(_SAMPLE_HIGH)
const int samples = 8;
#elif defined(_SAMPLE_MEDIUM)
const int samples = 4;
#else
const int samples = 2;
#endif

const mat2 goldenTurn = mat2(-0.7374, 0.6755, -0.6755, -0.7374);
const vec3 darkest = vec3(0.6, 0.44, 0.46);

vec3 effect()
{
    vec3 normal = normalAt(uv);
    if (normal == vec3(0))
        return colorAt(uv);

    vec3 point = pointAt(uv);
    float reach = 0.16 * _Radius;
    float bias = 0.25 * _Bias * textureLod(_BiasTex, uv, 0.0).r;

    // Neighbouring pixels and later samples look in other directions, so the grain averages out.
    float grain = fract(52.98 * fract(dot(gl_FragCoord.xy / _RandomSize, vec2(0.0671, 0.00584))) + 0.618 * seed);
    vec2 direction = normalize(abs(fract(grain + vec2(0, 0.25)) - 0.5) - 0.25);
    vec2 spread = 0.5 * reach * lens.xy / max(point.z, 1.0);

    float hidden = 0.0;
    for (int i = 0; i < samples; i++)
    {
        direction = goldenTurn * direction;
        vec3 toward = pointAt(uv + direction * spread * (float(i) + 0.6) / float(samples)) - point;
        float away = length(toward) + 0.005;
        float blocked = max(dot(normal, toward) / away - bias, 0.0);
#ifdef _RANGE_CHECK
        blocked *= clamp(1.5 - _Scale * away / (2.0 * reach), 0.0, 1.0);
#endif
        hidden += blocked;
    }
    return colorAt(uv) * mix(vec3(1), darkest, min(1.3 * _Intensity * hidden / float(samples), 1.0));
}
