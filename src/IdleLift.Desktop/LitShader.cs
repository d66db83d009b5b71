namespace IdleLift.Desktop;

/// <summary>
/// One warm key light and a soft fill, Lambert only. Colours go through untouched by gamma so the
/// palette's tints come out as picked.
/// </summary>
static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = mat3(matNormal) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float key = max(dot(n, toLight), 0.0);
            // Fill is a touch brighter from above, so undersides read as shade, not as black.
            float fill = 0.40 + 0.12 * (0.5 + 0.5 * n.y);
            vec3 light = vec3(fill) + vec3(1.0, 0.96, 0.9) * (0.55 * key);
            finalColor = vec4(colDiffuse.rgb * light, colDiffuse.a);
        }
        """;
}
