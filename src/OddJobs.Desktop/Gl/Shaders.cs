/*
 * Holds GLSL text for the lit, unlit, depth, sky and lamp pool passes. No source has a #version
 * line: ShaderProgram adds it, along with the defines (SKINNED with MAX_BONES, POOLS, PICTURE)
 * that switch parts on. The lit, unlit and depth vertex stages start with Attributes, and the lit
 * and sky fragment stages with Tone, so an edit to either reaches all of its users. A vertex stage
 * hands over to its fragment stage by matching out and in names, which must change together.
 * Colours are worked out in linear light and square-rooted for display at the end, except in the
 * unlit pair, which encodes them per vertex.
 */
namespace OddJobs.Desktop.Gl;

/// <summary>
/// The shader sources. Lighting is worked out per vertex (sun, sky and ground ambient, a few lamps, gloss and fog) so
/// the fragment stage only adds the shadowed sun, the lamp pools and the picture, then tones the colour.
/// </summary>
static class Shaders
{
    /// <summary>
    /// The location numbers must agree with the vertex buffers' layout. SKINNED needs MAX_BONES
    /// defined with it, as it sizes the bone array. bent drops w without dividing by it, so the
    /// four weights must sum to 1: with ordinary bone matrices, a sum of 0.5 would pull a point
    /// halfway to the model's origin. bentNormal returns an unnormalised blend, which the caller
    /// has to normalise.
    /// </summary>
    public const string Attributes = """
        layout(location = 0) in vec3 aPosition;
        layout(location = 1) in vec3 aNormal;
        layout(location = 2) in vec3 aColor;
        layout(location = 3) in vec3 aSurface;
        layout(location = 4) in vec2 aUv;
        layout(location = 5) in vec2 aNight;
        uniform mat4 uModel;
        uniform mat4 uViewProjection;
        uniform float uNight;
        uniform vec3 uNightWarm;
        uniform float uFaded;
        #ifdef SKINNED
        layout(location = 6) in vec4 aBones;
        layout(location = 7) in vec4 aWeights;
        uniform mat4 uBones[MAX_BONES];
        #endif

        // A body is bent here by up to four bones; anything else comes as modelled.
        vec3 bent(vec3 p)
        {
        #ifdef SKINNED
            vec4 q = vec4(p, 1.0);
            return (uBones[int(aBones.x)] * q * aWeights.x + uBones[int(aBones.y)] * q * aWeights.y
                + uBones[int(aBones.z)] * q * aWeights.z + uBones[int(aBones.w)] * q * aWeights.w).xyz;
        #else
            return p;
        #endif
        }

        vec3 bentNormal(vec3 n)
        {
        #ifdef SKINNED
            return mat3(uBones[int(aBones.x)]) * n * aWeights.x + mat3(uBones[int(aBones.y)]) * n * aWeights.y
                + mat3(uBones[int(aBones.z)]) * n * aWeights.z + mat3(uBones[int(aBones.w)]) * n * aWeights.w;
        #else
            return n;
        #endif
        }
        """;

    // Linear up to 0.75, then a soft roll-off; the square root stands in for display encoding.
    const string Tone = """
        vec3 tone(vec3 c)
        {
            c = max(c, 0.0);
            vec3 over = max(c - 0.75, 0.0);
            return sqrt(min(c, 0.75) + over * 0.25 / (over + 0.25));
        }
        """;

    /// <summary>
    /// vBase carries the light that no shadow touches and vSun the part the fragment stage scales
    /// by the shadow, so new sun terms belong in vSun. A lamp's w is one over its reach squared:
    /// with 0.01 it ends at 10 units, and at 5 units it gives 0.75 * 0.75 / (1 + 25 * 0.12), about
    /// 0.14. uLampCount must not pass 4, the array size. Four squarings raise the highlight to the
    /// 16th power. Halfway through the fog range, fog is 0.5 * 0.85 = 0.425. vShadow skips the
    /// divide by w because ShadowMap's projection is orthographic.
    /// </summary>
    public const string LitVertex = Attributes + """
        uniform mat4 uLightProjection;
        uniform vec3 uEye, uToSun, uSunColor, uAmbientSky, uAmbientGround, uZenith, uHorizon, uFog;
        uniform vec2 uFogRange;
        uniform float uNormalOffset;
        uniform vec3 uPoolArea;
        uniform int uLampCount;
        uniform vec3 uLampPosition[4];
        uniform vec4 uLampColor[4];
        out vec4 vBase;
        out vec3 vSun, vShadow, vAlbedo, vPool;
        out vec2 vUv;
        void main()
        {
            vec4 world = uModel * vec4(bent(aPosition), 1.0);
            vec3 p = world.xyz;
            vec3 n = normalize(mat3(uModel) * bentNormal(aNormal));
            vec3 e = uEye - p;
            float d = length(e);
            e /= max(d, 1e-4);
            gl_Position = uViewProjection * world;
            vShadow = (uLightProjection * vec4(p + n * uNormalOffset, 1.0)).xyz * 0.5 + 0.5;
            vUv = aUv;

            // After dark, marked surfaces take their night glow and turn towards the lit-window warm.
            float night = (aNight.x > 0.0 || aNight.y > 0.0) ? uNight : 0.0;
            float glow = mix(aSurface.x, aNight.x, night), gloss = aSurface.y * (1.0 - night);
            vec3 color = mix(aColor, uNightWarm, aNight.y * night);
            vec3 ambient = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);
            for (int i = 0; i < uLampCount; i++)
            {
                vec3 w = uLampPosition[i] - p;
                float q = dot(w, w);
                float f = max(1.0 - q * uLampColor[i].w, 0.0);
                w *= inversesqrt(max(q, 1e-4));
                f = f * f / (1.0 + q * 0.12);
                ambient += uLampColor[i].rgb * f * max(dot(n, w) * 0.8 + 0.2, 0.0);
            }
            vec3 r = reflect(-e, n);
            float fresnel = 1.0 - max(dot(n, e), 0.0);
            fresnel *= fresnel * fresnel;
            float spec = max(dot(r, uToSun), 0.0);
            spec *= spec; spec *= spec; spec *= spec; spec *= spec;
            float fog = clamp((d - uFogRange.x) / max(uFogRange.y - uFogRange.x, 1.0), 0.0, 1.0);
            fog *= 0.7 + 0.3 * fog;
            vec3 lit = color * max(1.0 - glow, 0.0) * (1.0 - fog);
            vec3 mirrored = mix(uAmbientGround * 0.4, mix(uHorizon, uZenith, clamp(r.y * 1.3, 0.0, 1.0)), smoothstep(-0.1, 0.1, r.y));
            vBase = vec4(lit * ambient + (color * glow + gloss * mirrored * (0.035 + 0.42 * fresnel)) * (1.0 - fog) + uFog * fog, aSurface.z * (1.0 - uFaded));
            vSun = uSunColor * (lit * clamp(dot(n, uToSun) * 1.15, 0.0, 1.0) + gloss * spec * 0.26 * (1.0 - fog));
            vAlbedo = lit * (0.85 + 0.15 * n.y);
            vPool = vec3((p.xz - uPoolArea.xy) * uPoolArea.z, 1.2 - p.y * 0.17);
        }
        """;

    /// <summary>
    /// Each shadow lookup is a depth comparison, and two of them are averaged. Past 0.498 from the
    /// middle (about 4 texels from the edge of a 2048 map) or beyond the far depth, the map has no
    /// answer and the point counts as sunlit. Pools fade with height through vPool.z: full up to
    /// about 1.2 units, gone from about 7.1. The picture's colour is squared to bring it roughly to
    /// linear light, undoing the root that tone takes last; its alpha is not. Tone maps 1.0 to
    /// 0.875 before the root.
    /// </summary>
    public const string LitFragment = Tone + """
        in vec4 vBase;
        in vec3 vSun, vShadow, vAlbedo, vPool;
        in vec2 vUv;
        uniform sampler2DShadow uShadowMap;
        uniform sampler2D uPicture;
        uniform sampler2D uPools;
        uniform vec2 uShadowTap;
        out vec4 outColor;
        void main()
        {
            vec3 tap = vec3(uShadowTap, 0.0);
            float shade = (texture(uShadowMap, vShadow + tap) + texture(uShadowMap, vShadow - tap)) * 0.5;
            if (max(abs(vShadow.x - 0.5), abs(vShadow.y - 0.5)) > 0.498 || vShadow.z > 1.0)
                shade = 1.0;
            vec3 c = vBase.rgb + vSun * shade;
            float a = vBase.a;
        #ifdef POOLS
            vec3 q = texture(uPools, vPool.xy).rgb;
            c += vAlbedo * q * (q * 2.2 + 0.6) * clamp(vPool.z, 0.0, 1.0);
        #endif
        #ifdef PICTURE
            vec4 t = texture(uPicture, vUv);
            a *= t.a;
            c *= t.rgb * t.rgb;
        #endif
            outColor = vec4(tone(c), a);
        }
        """;

    /// <summary>
    /// Positions skip bent, so SKINNED does not move these vertices. The square root is taken here
    /// because UnlitFragment applies no tone. For a mark with a night glow of 0.8 and no warmth,
    /// seen face on with uNight at 0.5, shown is 0.4; by day it is 0. Without a glow shown starts
    /// at 1, and a warmth of 1 takes it to 0 at full night.
    /// </summary>
    public const string UnlitVertex = Attributes + """
        uniform vec3 uEye;
        out vec4 vColor;
        out vec2 vUv;
        void main()
        {
            vec4 world = uModel * vec4(aPosition, 1.0);
            gl_Position = uViewProjection * world;
            // Halos and other marks with a night glow show only after dark, each face as much as it faces the eye (so
            // crossed discs read as round, never as a streak edge on); a night warmth here fades a mark instead.
            float facing = abs(dot(normalize(mat3(uModel) * aNormal), normalize(uEye - world.xyz)));
            float shown = (aNight.x > 0.0 ? aNight.x * uNight * facing : 1.0) * (1.0 - aNight.y * uNight);
            vColor = vec4(sqrt(max(aColor, 0.0)), aSurface.z * shown * (1.0 - uFaded));
            vUv = aUv;
        }
        """;

    /// <summary>
    /// The incoming colour is already display encoded, so the picture multiplies it as stored,
    /// without the squaring LitFragment does. Alpha is multiplied too, so the picture can cut out
    /// the shape.
    /// </summary>
    public const string UnlitFragment = """
        in vec4 vColor;
        in vec2 vUv;
        uniform sampler2D uPicture;
        out vec4 outColor;
        void main()
        {
            vec4 c = vColor;
        #ifdef PICTURE
            c *= texture(uPicture, vUv);
        #endif
            outColor = c;
        }
        """;

    /// <summary>
    /// Goes through the same bent as LitVertex, so a body drawn with SKINNED leaves its posed
    /// outline in the depth picture rather than its modelled one.
    /// </summary>
    public const string DepthVertex = Attributes + """
        void main() { gl_Position = uViewProjection * uModel * vec4(bent(aPosition), 1.0); }
        """;

    /// <summary>
    /// Depth comes from gl_Position alone, so there is no colour to write. Nothing is discarded
    /// either: a cut-out picture still leaves the depth of its whole face.
    /// </summary>
    public const string DepthFragment = "void main() { }";

    /// <summary>
    /// Needs no vertex attributes: indices 0, 1 and 2 give the corners (-1, -1), (3, -1) and (-1,
    /// 3), one triangle that covers the screen. Its depth is exactly 1, the far plane, so against a
    /// depth buffer cleared to 1 it passes a less-or-equal test but not a strict less. vRay keeps
    /// its length, and SkyFragment normalises it per pixel.
    /// </summary>
    public const string SkyVertex = """
        uniform mat4 uInverseViewProjection;
        uniform vec3 uEye;
        out vec3 vRay;
        void main()
        {
            vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4.0 - 1.0;
            gl_Position = vec4(corner, 1.0, 1.0);
            vec4 far = uInverseViewProjection * gl_Position;
            vRay = far.xyz / far.w - uEye;
        }
        """;

    // After dark the sky takes a moon with a soft glow round it and a scatter of stars, both thinning into the haze
    // at the horizon. Stars are points hashed from a grid of directions, so they stay put as the camera turns.
    public const string SkyFragment = Tone + """
        in vec3 vRay;
        uniform vec3 uZenith, uHorizon, uFog, uMoon;
        uniform float uNight;
        out vec4 outColor;
        float hash(vec3 p)
        {
            p = fract(p * vec3(0.1031, 0.1030, 0.0973));
            p += dot(p, p.yxz + 33.33);
            return fract((p.x + p.y) * p.z);
        }
        void main()
        {
            vec3 d = normalize(vRay);
            float y = d.y;
            vec3 c = mix(mix(uFog, uHorizon, smoothstep(0.0, 0.09, y)), uZenith, smoothstep(0.03, 0.33, y));
            if (uNight > 0.0)
            {
                float clear = uNight * smoothstep(0.04, 0.3, y);
                vec3 s = d * 160.0;
                vec3 cell = floor(s);
                float h = hash(cell);
                vec3 star = cell + 0.5 + (vec3(hash(cell + 17.0), hash(cell + 31.0), hash(cell + 47.0)) - 0.5) * 0.6;
                float twinkle = smoothstep(0.22, 0.0, length(s - star)) * step(0.972, h) * (0.35 + 0.65 * fract(h * 91.0));
                c += vec3(0.9, 0.92, 1.0) * twinkle * clear;
                float off = 1.0 - dot(d, uMoon);
                float disc = smoothstep(0.000118, 0.000092, off);
                float glow = exp(-off * 260.0) * 0.22 + exp(-off * 5000.0) * 0.35;
                vec3 moon = vec3(1.0, 0.93, 0.72) * (1.15 - 0.25 * smoothstep(0.00004, 0.0001, off));
                c = mix(c + vec3(0.55, 0.55, 0.7) * glow * uNight * smoothstep(0.0, 0.2, y), moon, disc * uNight * smoothstep(0.02, 0.12, y));
            }
            outColor = vec4(tone(c), 1.0);
        }
        """;

    // Each pool is a quad in the top-down texture; the falloff follows a soft radial gradient.
    public const string PoolVertex = """
        layout(location = 0) in vec2 aCorner;
        layout(location = 1) in vec2 aLocal;
        layout(location = 2) in vec3 aColor;
        out vec2 vLocal;
        out vec3 vColor;
        void main()
        {
            gl_Position = vec4(aCorner, 0.0, 1.0);
            vLocal = aLocal;
            vColor = aColor;
        }
        """;

    /// <summary>
    /// The falloff is 1 at the centre, about 0.23 at r = 0.5 (0.5 * 0.5 * 0.925) and 0 from r = 1,
    /// so the quad's corners stay black and its square edge does not show. The colour is left
    /// linear, without tone, because LitFragment uses it as light.
    /// </summary>
    public const string PoolFragment = """
        in vec2 vLocal;
        in vec3 vColor;
        out vec4 outColor;
        void main()
        {
            float r = length(vLocal);
            float f = 1.0 - smoothstep(0.0, 1.0, r);
            f *= f * (0.85 + 0.15 * (1.0 - r));
            outColor = vec4(vColor * f, 1.0);
        }
        """;
}
