namespace Cindermoor.Desktop;

/// <summary>
/// Copies a picture of the size of the bound frame buffer into it, pixel for pixel, within the scissor, by drawing it. The
/// software driver copies a frame buffer on the calling thread, and only once its threads have drawn everything that was
/// asked of them before; a drawing joins the rest of the frame's work.
/// </summary>
internal sealed unsafe class PictureCopy : IDisposable
{
    private const string Vertex = """
        #version 330
        void main()
        {
            vec2 corner = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            gl_Position = vec4(corner * 2. - 1., 0, 1);
        }
        """;

    private const string Fragment = """
        #version 330
        uniform sampler2D picture;
        uniform sampler2D depth;
        out vec4 result;
        void main()
        {
            ivec2 at = ivec2(gl_FragCoord.xy);
            result = texelFetch(picture, at, 0);
        #if DEPTH
            gl_FragDepth = texelFetch(depth, at, 0).r;
        #endif
        }
        """;

    private const int Always = 0x0207;
    private const int DepthUnit = 1;

    private readonly uint colourOnly;
    private readonly uint withDepth;
    private readonly uint empty = Rlgl.LoadVertexArray();
    private readonly int depthTest = NativeGl.DepthTest;

    public PictureCopy()
    {
        colourOnly = Raylib.LoadShaderFromMemory(Vertex, Fragment.Replace("#if DEPTH", "#if 0", StringComparison.Ordinal)).Id;
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment.Replace("#if DEPTH", "#if 1", StringComparison.Ordinal));
        withDepth = shader.Id;
        Rlgl.EnableShader(withDepth);
        var unit = DepthUnit;
        Rlgl.SetUniform(Raylib.GetShaderLocation(shader, "depth"), &unit, (int)Raylib_cs.ShaderUniformDataType.Int, 1);
    }

    /// <summary>
    /// Copies the colour of a picture, and its depth where it has a depth texture, over whatever the frame buffer held.
    /// Leaves the shader, blending, culling, depth test and the textures bound for the caller to set again.
    /// </summary>
    public void Draw(GpuTexture picture, int width, int height)
    {
        var depth = picture.DepthTexture;
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.EnableShader(depth != 0 ? withDepth : colourOnly);
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(picture.Id);
        if (depth != 0)
        {
            // Depth is written only where it is tested.
            Rlgl.ActiveTextureSlot(DepthUnit);
            Rlgl.EnableTexture(depth);
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            NativeGl.DepthTest = Always;
        }
        else
        {
            Rlgl.DisableDepthTest();
        }

        Rlgl.EnableVertexArray(empty);
        Rlgl.DrawVertexArray(0, 3);
        if (depth != 0)
            NativeGl.DepthTest = depthTest;
    }

    public void Dispose()
    {
        Rlgl.UnloadShaderProgram(colourOnly);
        Rlgl.UnloadShaderProgram(withDepth);
        Rlgl.UnloadVertexArray(empty);
    }
}
