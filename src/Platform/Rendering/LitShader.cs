namespace Quorvel.Platform.Rendering;

/// <summary>
/// The GLSL 330 source of the one shader of the 3D pass: a directional light with a soft wrap (half-Lambert) term
/// over an ambient floor, vertex colours, a material tint that may exceed 1, emission, a texture with UV offset and
/// scale, and alpha. Attribute and matrix names are Raylib's, so Raylib binds them.
/// </summary>
internal static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec4 uvTransform;
        out vec2 fragUv;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragUv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragUv;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform float emission;
        uniform float lit;
        uniform float flipV;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform float colorFactor;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = vec2(fragUv.x, mix(fragUv.y, 1.0 - fragUv.y, flipV));
            vec4 base = texture(texture0, uv) * tint * fragColor;
            vec3 n = normalize(fragNormal);
            // Half-Lambert wrap, eased, so the shadow side stays soft and never goes flat black.
            float wrap = clamp(dot(n, -lightDir) * 0.5 + 0.5, 0.0, 1.0);
            float diffuse = wrap * wrap * (3.0 - 2.0 * wrap);
            vec3 shaded = base.rgb * (ambientColor + lightColor * diffuse);
            vec3 rgb = mix(base.rgb, shaded, lit) + base.rgb * emission;
            // The grey shader: a dim grey that keeps only colorFactor of the surface's own hue (1 leaves it as it is).
            float grey = dot(rgb, vec3(0.3, 0.59, 0.11)) * 0.8;
            rgb = mix(vec3(grey), rgb, colorFactor);
            finalColor = vec4(rgb, base.a);
        }
        """;
}
