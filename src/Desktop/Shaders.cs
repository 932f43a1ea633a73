namespace Deepbite.Desktop;

/// <summary>
/// GLSL 330 sources of the world shader: vertex colour times material colour, one directional light
/// plus ambient (Lambert), and linear distance fog below a ceiling whose colour deepens with depth.
/// Lighting and fog work in world space, so they don't depend on the view's handedness. The vertex
/// stage can sway a mesh along local Z by a wave that runs from its +X end (still) to its −X end
/// (swinging by <c>swimBend</c> × length): a swimming fish's body and tail.
/// </summary>
internal static class Shaders
{
    public const string WorldVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float swimBend;
        uniform float swimPhase;
        uniform vec2 swimSpan;
        out vec3 fragWorldPos;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec3 p = vertexPosition;
            if (swimBend != 0.0)
            {
                // 0 at the nose, 1 at the tail tip; the wave lags towards the tail.
                float s = clamp((swimSpan.x - p.x) / swimSpan.y, 0.0, 1.0);
                p.z += swimBend * swimSpan.y * s * s * sin(swimPhase - 2.5 * s);
            }
            fragWorldPos = (matModel * vec4(p, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(p, 1.0);
        }
        """;

    public const string WorldFragment =
        """
        #version 330
        in vec3 fragWorldPos;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform float vertexColorMix;
        uniform float unlit;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float fogEnabled;
        uniform vec3 fogColor;
        uniform vec3 fogDeepColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform float fogCeiling;
        uniform float fogDeepDepth;
        out vec4 finalColor;
        void main()
        {
            vec4 base = mix(vec4(1.0), fragColor, vertexColorMix) * colDiffuse;
            vec3 n = normalize(fragNormal);
            float lambert = max(dot(n, -lightDir), 0.0);
            vec3 lit = base.rgb * (ambient + lightColor * lambert);
            vec3 rgb = mix(lit, base.rgb, unlit);

            float dist = length(fragWorldPos - viewPos);
            float fogAmount = clamp((dist - fogStart) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
            float below = clamp(fogCeiling + 1.0 - fragWorldPos.y, 0.0, 1.0);
            float depthT = clamp((fogCeiling - fragWorldPos.y) / max(fogDeepDepth, 0.0001), 0.0, 1.0);
            vec3 fogRgb = mix(fogColor, fogDeepColor, depthT);
            // Less light reaches deeper water.
            rgb *= mix(1.0, 0.5, depthT * below * fogEnabled);
            rgb = mix(rgb, fogRgb, fogAmount * below * fogEnabled);
            finalColor = vec4(rgb, base.a);
        }
        """;
}
