namespace Skyclaw.Desktop.Rendering;

/// <summary>
/// GLSL 330 of water surfaces, drawn over the opaque world without writing depth. The vertex stage is the lighting
/// shader's. The tint comes from the depth of the ground under each point (a map over the land): nearly clear in
/// the shallows, dense where deep, and denser where the view crosses the water at a slant. A few travelling waves
/// ripple the normal; the sky shows in the surface at grazing angles; a light band moves along the shore.
/// </summary>
internal static class WaterShaderSource
{
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 shallowColor;
        uniform vec3 deepColor;
        uniform vec3 shoreColor;
        uniform vec4 depthArea;
        uniform vec2 depthRange;
        uniform float time;
        out vec4 finalColor;

        float groundDepth(vec2 xz)
        {
            vec2 texels = vec2(textureSize(texture0, 0));
            vec2 uv = ((xz - depthArea.xy) / depthArea.zw * (texels - 1.0) + 0.5) / texels;
            return texture(texture0, uv).r * (depthRange.x + depthRange.y) - depthRange.x;
        }

        vec3 rippled(vec2 p, float t, float strength)
        {
            const vec2 d1 = vec2(0.8, 0.6);
            const vec2 d2 = vec2(-0.52, 0.85);
            const vec2 d3 = vec2(0.2, -0.98);
            vec2 slope = d1 * (0.9 * 0.045) * cos(dot(d1, p) * 0.9 + t * 1.2)
                + d2 * (1.7 * 0.026) * cos(dot(d2, p) * 1.7 + t * 1.9)
                + d3 * (3.1 * 0.014) * cos(dot(d3, p) * 3.1 + t * 2.6);
            return normalize(vec3(-slope.x * strength, 1.0, -slope.y * strength));
        }

        void main()
        {
            vec3 toEye = viewPos - fragPosition;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 0.001);
            // Far off the waves would only shimmer; they calm with distance.
            float near = 1.0 - smoothstep(20.0, 90.0, dist);
            vec3 n = rippled(fragPosition.xz, time, near);
            float depth = groundDepth(fragPosition.xz);

            float slant = max(abs(v.y), 0.08);
            float murk = 1.0 - exp(-max(depth, 0.0) / slant * 0.42);
            vec3 body = mix(shallowColor, deepColor, clamp(depth / depthRange.y, 0.0, 1.0));
            float sun = max(dot(n, -sunDirection), 0.0);
            body *= 0.72 + 0.32 * sun;
            float alpha = mix(0.12, 0.9, murk);

            vec3 r = reflect(-v, n);
            vec3 sky = mix(skyHorizon, skyTop, pow(clamp(r.y, 0.0, 1.0), 0.4));
            float fresnel = 0.03 + 0.97 * pow(1.0 - clamp(dot(n, v), 0.0, 1.0), 5.0);
            vec3 color = mix(body, sky, fresnel);
            alpha = mix(alpha, 1.0, fresnel * 0.85);

            float glint = pow(max(dot(r, -sunDirection), 0.0), 160.0) * near;
            color += sunColor * glint;
            alpha = max(alpha, glint);

            float lap = 0.07 * sin(time * 1.3 + dot(fragPosition.xz, vec2(0.31, 0.23)));
            float shore = 1.0 - smoothstep(0.0, 0.32, depth + lap);
            color = mix(color, shoreColor, shore * 0.8);
            alpha = max(alpha, shore * 0.85);

            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogColor.a;
            finalColor = vec4(mix(color, fogColor.rgb, fog), alpha * colDiffuse.a);
        }
        """;
}
