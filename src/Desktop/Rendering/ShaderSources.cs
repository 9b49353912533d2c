namespace DeadlineDrive.Desktop.Rendering;

/// <summary>The GLSL 330 programs of the renderer. raylib binds mvp, matModel, matNormal, matView, matProjection and colDiffuse.</summary>
internal static class ShaderSources
{
    /// <summary>Passes the world normal, the vertex colour and the texture coordinate on.</summary>
    public const string LitVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out float fragDistance;
        void main()
        {
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            fragDistance = gl_Position.w;
        }
        """;

    /// <summary>The most bones a skinned mesh drawn on the GPU may have.</summary>
    public const int MaxBones = 16;

    /// <summary>
    /// <see cref="LitVertex"/> for a skinned mesh: each vertex follows its one bone (its index in the second texture
    /// coordinate) into world space, so the model matrix is the identity and mvp is view and projection.
    /// </summary>
    public const string SkinnedLitVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 bones[16];
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        out float fragDistance;
        void main()
        {
            mat4 bone = bones[int(vertexTexCoord2.x + 0.5)];
            fragNormal = vertexNormal * mat3(bone);
            fragColor = vertexColor;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * (vec4(vertexPosition, 1.0) * bone);
            fragDistance = gl_Position.w;
        }
        """;

    /// <summary>
    /// The material's texture read of the toon and unlit programs, compiled in only by <see cref="Textured"/>: a
    /// material without a texture is its colours alone, and software OpenGL pays for every read of every pixel.
    /// </summary>
    private const string Texel =
        """
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        vec4 texel()
        {
        #ifdef TEXTURED
            return texture(texture0, fragTexCoord);
        #else
            return vec4(1.0);
        #endif
        }
        """;

    /// <summary><paramref name="fragment"/> (the toon or unlit program) reading the material's texture.</summary>
    public static string Textured(string fragment)
    {
        int firstLine = fragment.IndexOf('\n', StringComparison.Ordinal) + 1;
        return fragment.Insert(firstLine, "#define TEXTURED\n");
    }

    /// <summary>
    /// The distance fog of every scene program: from <c>fogRange.x</c> to <c>fogRange.y</c> along the view the
    /// colour fades into <c>fogColor</c> (the sky), so the world's far edge melts into it instead of cutting it.
    /// </summary>
    // Outlines thin out to nothing between outlineFade.x and .y ahead: deep in the fog a line is hardly seen, and
    // every hull beyond is a copy of its model's triangles that is not drawn.
    private const string OutlineFade =
        """
        uniform vec2 outlineFade;
        float faded(float distance)
        {
            return clamp((outlineFade.y - distance) / (outlineFade.y - outlineFade.x), 0.0, 1.0);
        }
        """;

    private const string Fog =
        """
        in float fragDistance;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        vec3 fogged(vec3 colour)
        {
            return mix(colour, fogColor, clamp((fragDistance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0));
        }
        """;

    /// <summary>
    /// Banded toon light: three steps of the sun's angle over a floor of ambient light, scaled by an exposure
    /// taken from the sun's intensity, so a dim night sun still shows every shape.
    /// </summary>
    public const string ToonFragment =
        $$"""
        #version 330
        {{Fog}}
        {{Texel}}
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform float exposure;
        out vec4 finalColor;
        void main()
        {
            float facing = dot(normalize(fragNormal), -sunDirection);
            float band = facing > 0.55 ? 1.0 : (facing > 0.05 ? 0.8 : 0.62);
            vec4 base = colDiffuse * fragColor * texel();
            finalColor = vec4(fogged(base.rgb * sunColor * (band * exposure)), base.a);
        }
        """;

    /// <summary>Colour times vertex colour, no light: effects, flashes, lines.</summary>
    public const string UnlitFragment =
        $$"""
        #version 330
        {{Fog}}
        {{Texel}}
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = colDiffuse * fragColor * texel();
            finalColor = vec4(fogged(colour.rgb), colour.a);
        }
        """;

    /// <summary>
    /// The outline hull: each vertex pushed out along its smoothed normal (carried in the tangent slot), by a
    /// width that grows with distance so the line keeps about the same thickness on screen. Smoothed normals
    /// keep the hull closed at hard edges, where split normals would tear it apart.
    /// </summary>
    public const string OutlineVertex =
        $$"""
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform float outlineWidth;
        {{OutlineFade}}
        out float fragDistance;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 normal = normalize((matNormal * vec4(vertexTangent.xyz, 0.0)).xyz);
            float distance = (mvp * vec4(vertexPosition, 1.0)).w;
            world.xyz += normal * (outlineWidth * distance * faded(distance));
            gl_Position = matProjection * matView * world;
            fragDistance = gl_Position.w;
        }
        """;

    /// <summary><see cref="OutlineVertex"/> for a skinned mesh, posed as in <see cref="SkinnedLitVertex"/>.</summary>
    public const string SkinnedOutlineVertex =
        $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord2;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 bones[16];
        uniform float outlineWidth;
        {{OutlineFade}}
        out float fragDistance;
        void main()
        {
            mat4 bone = bones[int(vertexTexCoord2.x + 0.5)];
            vec4 world = vec4(vertexPosition, 1.0) * bone;
            vec3 normal = normalize(vertexTangent.xyz * mat3(bone));
            float distance = (mvp * world).w;
            world.xyz += normal * (outlineWidth * distance * faded(distance));
            gl_Position = mvp * world;
            fragDistance = gl_Position.w;
        }
        """;

    /// <summary>The outline's flat colour.</summary>
    public const string OutlineFragment =
        $$"""
        #version 330
        {{Fog}}
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fogged(vec3(0.0)), colDiffuse.a);
        }
        """;

    /// <summary>
    /// The interface's program: raylib's batch vertices, with the normal slot saying how to draw (see
    /// <see cref="InterfaceFragment"/>).
    /// </summary>
    public const string InterfaceVertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragShape;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragShape = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// How the normal says to draw: z above 0, an outline in the vertex colour reaching x / z and y / z of the
    /// distance field's span across and up (the field is the red channel, 0 to 1 over its span; past a picture's
    /// edge the distance beyond it counts too); y below 0, the texture's alpha in the vertex colour; otherwise
    /// the texture tinted by the vertex colour.
    /// </summary>
    public const string InterfaceFragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragShape;
        uniform sampler2D texture0;
        out vec4 finalColor;
        const float pictureReach = 48.0;
        void main()
        {
            if (fragShape.z > 0.0)
            {
                vec2 reach = fragShape.xy / fragShape.z;
                vec2 inside = clamp(fragTexCoord, 0.0, 1.0);
                vec2 past = (fragTexCoord - inside) * vec2(textureSize(texture0, 0)) / pictureReach / reach;
                // How far out this fragment lies, 1 being the outline's outer edge.
                float along = texture(texture0, inside).r / min(reach.x, reach.y) + length(past);
                float edge = max(fwidth(along), 1e-4);
                finalColor = vec4(fragColor.rgb, fragColor.a * clamp((1.0 - along) / edge + 0.5, 0.0, 1.0));
            }
            else if (fragShape.y < -0.5)
            {
                finalColor = vec4(fragColor.rgb, fragColor.a * texture(texture0, fragTexCoord).a);
            }
            else
            {
                finalColor = texture(texture0, fragTexCoord) * fragColor;
            }
        }
        """;

    /// <summary>
    /// A Catmull-Rom upscale of the scene's off-screen target in five bilinear reads (the four corner taps of the
    /// sixteen weigh next to nothing), for a sharper picture than a bilinear stretch.
    /// </summary>
    public const string UpscaleFragment =
        """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 sourceSize;
        out vec4 finalColor;
        void main()
        {
            vec2 position = fragTexCoord * sourceSize;
            vec2 center = floor(position - 0.5) + 0.5;
            vec2 f = position - center;
            vec2 w0 = f * (-0.5 + f * (1.0 - 0.5 * f));
            vec2 w1 = 1.0 + f * f * (-2.5 + 1.5 * f);
            vec2 w2 = f * (0.5 + f * (2.0 - 1.5 * f));
            vec2 w3 = f * f * (-0.5 + 0.5 * f);
            vec2 w12 = w1 + w2;
            vec2 t0 = (center - 1.0) / sourceSize;
            vec2 t3 = (center + 2.0) / sourceSize;
            vec2 t12 = (center + w2 / w12) / sourceSize;
            vec3 c = texture(texture0, vec2(t12.x, t0.y)).rgb * (w12.x * w0.y)
                + texture(texture0, vec2(t0.x, t12.y)).rgb * (w0.x * w12.y)
                + texture(texture0, t12).rgb * (w12.x * w12.y)
                + texture(texture0, vec2(t3.x, t12.y)).rgb * (w3.x * w12.y)
                + texture(texture0, vec2(t12.x, t3.y)).rgb * (w12.x * w3.y);
            float weight = w12.x * w0.y + w0.x * w12.y + w12.x * w12.y + w3.x * w12.y + w12.x * w3.y;
            finalColor = vec4(clamp(c / weight, 0.0, 1.0), 1.0);
        }
        """;
}
