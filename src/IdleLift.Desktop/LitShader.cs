namespace IdleLift.Desktop;

/// <summary>
/// One warm key light and a soft fill, with a faint sheen and a cool rim so rounded shapes read as solid
/// against the room. Colours go through untouched by gamma so the palette's tints come out as picked.
/// Translucent colours (glows, sparks, bubbles) are mostly their own light: they shine rather than shade.
/// </summary>
static class LitShader
{
    /// <summary>Parts baked into one mesh a draw: each vertex names its part, and the part's matrices (computed as a
    /// draw of the part alone computes them, then sent together) move it exactly as that draw would have.</summary>
    public const int BakedParts = 20;

    public const string BakedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord2;
        // Per part: the model-view-projection, the model and the normal matrix, four columns each.
        uniform vec4 parts[240];
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            int i = int(vertexTexCoord2.x + 0.5) * 12;
            mat4 mvp = mat4(parts[i], parts[i + 1], parts[i + 2], parts[i + 3]);
            mat4 matModel = mat4(parts[i + 4], parts[i + 5], parts[i + 6], parts[i + 7]);
            mat4 matNormal = mat4(parts[i + 8], parts[i + 9], parts[i + 10], parts[i + 11]);
            fragNormal = mat3(matNormal) * vertexNormal;
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform vec4 colDiffuse;
        uniform vec3 toLight;
        uniform vec3 eye;
        uniform int surface;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            vec3 v = normalize(eye - fragPosition);
            if (dot(n, v) < 0.0) n = -n;
            float nl = dot(n, toLight);
            // Skin wraps the light a little round its edge and warms the terminator, as light does in flesh.
            float key = surface == 1 ? max((nl + 0.3) / 1.3, 0.0) : max(nl, 0.0);
            // Fill is a touch brighter from above, so undersides read as shade, not as black.
            float fill = 0.40 + 0.12 * (0.5 + 0.5 * n.y);
            vec3 light = vec3(fill) + vec3(1.0, 0.96, 0.9) * (0.55 * key);
            if (surface == 1) light += vec3(0.10, 0.03, 0.0) * (1.0 - abs(nl));
            float h = max(dot(n, normalize(toLight + v)), 0.0);
            // Cloth scatters its highlight away; skin keeps a soft one; rubber and metal a small bright one.
            float sheen = surface == 2 ? pow(h, 48.0) * 0.45 : surface == 1 ? pow(h, 16.0) * 0.08 : pow(h, 8.0) * 0.02;
            float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * (surface == 0 ? 0.2 : 0.14);
            vec3 rgb = colDiffuse.rgb * light + vec3(sheen) + vec3(0.75, 0.85, 1.0) * rim;
            if (colDiffuse.a < 0.999) rgb = mix(rgb, colDiffuse.rgb * 1.2 + vec3(rim), 0.6);
            finalColor = vec4(rgb, colDiffuse.a);
        }
        """;
}
