namespace Cindermoor.Desktop;

/// <summary>One variant of the two shaders. Each leaves out what it can, because software drawing pays for every pixel.</summary>
internal sealed unsafe class ShaderProgram
{
    private const string Shared = """
        uniform mat4 transform;
        uniform vec4 flipAndCover; // x and y turn v over for pictures stored top row first; z is 0 for additive drawing
        uniform sampler2D picture;
        vec3 greyOf(vec3 colour) { return vec3(dot(colour, vec3(.3, .59, .11))); }
        """;

    private const string FlatVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 colour;
        out vec2 at;
        out vec4 paint;
        void main()
        {
            at = vec2(uv.x, flipAndCover.x + flipAndCover.y * uv.y);
            paint = vec4(colour.rgb, flipAndCover.z) * colour.a;
            gl_Position = transform * vec4(position, 1);
        }
        """;

    private const string FlatFragment = """
        in vec2 at;
        in vec4 paint;
        out vec4 result;
        #if MASKED
        uniform sampler2D shape;
        uniform vec4 maskArea; // in pixels: left, bottom, width, height
        uniform vec4 maskUv; // where the shape lies in its picture, turned over as pictures are
        uniform vec2 maskSoftness; // in pixels, across and up; never 0
        #endif
        void main()
        {
            result = paint;
        #if TEXTURED
            result *= texture(picture, at, -.25);
        #endif
        #if GREY
            result.rgb = greyOf(result.rgb);
        #endif
        #if MASKED
            vec2 fromCorner = gl_FragCoord.xy - maskArea.xy;
            vec2 toEdge = min(fromCorner, maskArea.zw - fromCorner);
            float shown = texture(shape, maskUv.xy + fromCorner / maskArea.zw * maskUv.zw).a;
            vec2 fade = clamp(toEdge / maskSoftness, 0., 1.);
            result *= shown * fade.x * fade.y;
        #endif
        }
        """;

    private const string MeshVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 colour;
        layout(location = 3) in vec3 normal;
        layout(location = 4) in float mask;
        uniform mat4 normalTransform;
        uniform vec4 surface[4]; // colour, masked colour, flash, (grey, lit)
        uniform vec3 viewDirection;
        out vec2 at;
        out vec4 paint;
        out float light;
        out float rim;
        void main()
        {
            vec4 base = colour * surface[0] * vec4(mix(vec3(1), surface[1].rgb, mask), 1);
            base.rgb = mix(mix(base.rgb, greyOf(base.rgb), surface[3].x), surface[2].rgb, surface[2].a);
            paint = vec4(base.rgb, flipAndCover.z) * base.a;
            at = vec2(uv.x, flipAndCover.x + flipAndCover.y * uv.y);
            bool lit = surface[3].y > 0 && normal != vec3(0);
            vec3 turned = normal == vec3(0) ? -viewDirection : normalize(mat3(normalTransform) * normal);
            light = lit ? dot(turned, normalize(vec3(-.45, .8, -.45))) : .5;
            rim = 1. - abs(dot(turned, viewDirection));
            gl_Position = transform * vec4(position, 1);
        }
        """;

    private const string MeshFragment = """
        in vec2 at;
        in vec4 paint;
        in float light;
        in float rim;
        out vec4 result;
        void main()
        {
            result = paint;
        #if TEXTURED
            result *= texture(picture, at);
        #endif
        #if GHOST
            // Faint where it faces the eye, and glowing where it turns away, lighter than its colour.
            float edge = rim * rim;
            result = vec4(mix(result.rgb, vec3(result.a), .35 * edge), result.a) * (.22 + .78 * edge);
            return;
        #endif
            vec3 tone = mix(vec3(.66, .64, .82), vec3(1), smoothstep(.1, .22, light));
            result.rgb = result.rgb * tone + .07 * result.a * smoothstep(.86, .9, light);
        }
        """;

    private readonly uint id;
    private readonly int transform;
    private readonly int flipAndCover;
    private readonly int normalTransform;
    private readonly int surface;
    private readonly int shape;
    private readonly int maskArea;
    private readonly int maskUv;
    private readonly int maskSoftness;
    private readonly int viewDirection;

    public ShaderProgram(bool forMeshes, bool textured, bool grey, bool masked = false, bool ghost = false)
    {
        var header = $"#version 330\n#define TEXTURED {(textured ? 1 : 0)}\n#define GREY {(grey ? 1 : 0)}\n"
            + $"#define MASKED {(masked ? 1 : 0)}\n#define GHOST {(ghost ? 1 : 0)}\n{Shared}\n";
        var shader = Raylib.LoadShaderFromMemory(
            header + (forMeshes ? MeshVertex : FlatVertex), header + (forMeshes ? MeshFragment : FlatFragment));
        id = shader.Id;
        transform = Raylib.GetShaderLocation(shader, nameof(transform));
        flipAndCover = Raylib.GetShaderLocation(shader, nameof(flipAndCover));
        normalTransform = Raylib.GetShaderLocation(shader, nameof(normalTransform));
        surface = Raylib.GetShaderLocation(shader, nameof(surface));
        shape = Raylib.GetShaderLocation(shader, nameof(shape));
        maskArea = Raylib.GetShaderLocation(shader, nameof(maskArea));
        maskUv = Raylib.GetShaderLocation(shader, nameof(maskUv));
        maskSoftness = Raylib.GetShaderLocation(shader, nameof(maskSoftness));
        viewDirection = Raylib.GetShaderLocation(shader, nameof(viewDirection));
    }

    /// <summary>The texture unit that a mask's shape is bound to.</summary>
    public const int ShapeUnit = 1;

    public void Use(in Matrix4x4 toClipSpace, in DrawState state)
    {
        Rlgl.EnableShader(id);
        Rlgl.SetUniformMatrix(transform, Matrix4x4.Transpose(toClipSpace));
        var flip = state.Texture is RenderTexture ? new Vector2(0, 1) : new Vector2(1, -1);
        SetVectors(flipAndCover, [new Vector4(flip, state.Additive ? 0 : 1, 0)]);
    }

    public void SetMask(in ShapeMask mask)
    {
        var unit = ShapeUnit;
        Rlgl.SetUniform(shape, &unit, (int)Raylib_cs.ShaderUniformDataType.Int, 1);
        var (area, uv) = (mask.Area, mask.Uv);
        SetVectors(maskArea, [new Vector4(area.XMin, area.YMin, area.Width, area.Height)]);
        SetVectors(maskUv, [mask.Shape is RenderTexture
            ? new Vector4(uv.XMin, uv.YMin, uv.Width, uv.Height)
            : new Vector4(uv.XMin, 1 - uv.YMin, uv.Width, -uv.Height)]);

        // Every pixel inside lies half a pixel from the edge, so a tiny softness fades none of them.
        var softness = Vector2.Max(mask.Softness, new Vector2(1e-3f));
        Rlgl.SetUniform(maskSoftness, &softness, (int)Raylib_cs.ShaderUniformDataType.Vec2, 1);
    }

    public void SetSurface(in Matrix4x4 world, in Surface values, Vector3 looking)
    {
        Rlgl.SetUniform(viewDirection, &looking, (int)Raylib_cs.ShaderUniformDataType.Vec3, 1);
        // Normals take the inverse transpose, and the library wants matrices transposed once more.
        Matrix4x4.Invert(world, out var inverse);
        Rlgl.SetUniformMatrix(normalTransform, inverse);
        var lighting = new Vector4(values.Grey, values.Shading == Shading.Toon ? 1 : 0, 0, 0);
        SetVectors(surface, [values.Color.ToVector4(), values.MaskedColor.ToVector4(), values.Flash.ToVector4(), lighting]);
    }

    private static void SetVectors(int location, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            Rlgl.SetUniform(location, first, (int)Raylib_cs.ShaderUniformDataType.Vec4, values.Length);
    }
}
