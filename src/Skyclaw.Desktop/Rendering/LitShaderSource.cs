/*
 * Holds the GLSL text that LitShader compiles, with one of the two vertex stages paired with the
 * shared fragment stage. Both vertex stages write the same four outputs (world position, texture
 * coordinate, vertex colour, world normal), so the fragment stage need not know which one ran. An
 * output renamed in one stage must be renamed in the other and in the fragment inputs, or linking
 * fails.
 */
namespace Skyclaw.Desktop.Rendering;

/// <summary>
/// GLSL 330 of the world's one lighting model: vertex colour × material colour × texture, lit by the sun and a
/// sky/ground ambient, plus emission, then linear distance fog. The instanced variant takes each instance's
/// world matrix as a vertex attribute.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// Used for one draw call per copy. The normal is multiplied with w = 0, so a translation in
    /// the matrix cannot shift it.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Here mvp is applied after instanceTransform, so it must not contain the model matrix.
    /// LitShader looks the attribute up by the name instanceTransform and stores its location in
    /// the MatrixModel slot.
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            // Props are scaled evenly, so the model matrix turns normals well enough.
            fragNormal = normalize(mat3(instanceTransform) * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Ambient follows the normal's height: n.y = 1 gives all sky, 0 an even mix, -1 all ground.
    /// With unlit at 1 the light becomes plain white, and emission is added after lighting, so
    /// shade never dims it. Fog grows linearly: with a range of 50 to 150, a distance of 100 gives
    /// 0.5, multiplied by fogColor.a, which LitShader.SetFrame sets to 1 or 0 as a switch. The
    /// 0.001 floor avoids dividing by zero when both ends are equal.
    /// </summary>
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
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float unlit;
        uniform vec3 emissive;
        out vec4 finalColor;
        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            // Our front faces wind clockwise on screen, which GL calls back faces.
            if (gl_FrontFacing) n = -n;
            float sun = max(dot(n, -sunDirection), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 light = mix(ambient + sunColor * sun, vec3(1.0), unlit);
            vec3 color = albedo.rgb * light + emissive;
            float dist = length(fragPosition - viewPos);
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0) * fogColor.a;
            finalColor = vec4(mix(color, fogColor.rgb, fog), albedo.a);
        }
        """;
}
