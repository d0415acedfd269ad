namespace Cindermoor.Desktop;

/// <summary>
/// Takes what a frame has drawn so far into a small picture and blurs it. It runs once for each popup that opens, so it
/// may cost a few full-screen passes; the picture is then drawn like any other.
/// </summary>
internal sealed unsafe class BackdropBlur : IDisposable
{
    private const string Vertex = """
        #version 330
        uniform vec4 region; // the part of the source to read, in its UVs
        out vec2 at;
        void main()
        {
            vec2 corner = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            at = region.xy + corner * region.zw;
            gl_Position = vec4(corner * 2. - 1., 0, 1);
        }
        """;

    // Each tap of the shrinking pass lands between four pixels, so that four taps take in a square of sixteen.
    private const string Fragment = """
        #version 330
        uniform sampler2D picture;
        uniform vec2 step; // one pixel of the source, along the blur or both ways for shrinking
        uniform int shrinking;
        in vec2 at;
        out vec4 result;
        const float weights[5] = float[](.227027, .1945946, .1216216, .054054, .016216);
        void main()
        {
            if (shrinking != 0)
            {
                vec2 d = step;
                result = .25 * (texture(picture, at - d) + texture(picture, at + d)
                    + texture(picture, at + vec2(d.x, -d.y)) + texture(picture, at + vec2(-d.x, d.y)));
                return;
            }

            result = texture(picture, at) * weights[0];
            for (int i = 1; i < 5; i++)
                result += (texture(picture, at + step * i) + texture(picture, at - step * i)) * weights[i];
        }
        """;

    private const int ColorBufferBit = 0x4000;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ReadFramebuffer = 0x8CA8;

    private readonly bool isSoftware;
    private readonly uint program;
    private readonly (int Region, int Step, int Shrinking) uniforms;
    private readonly uint empty = Rlgl.LoadVertexArray();
    private (RenderTexture Source, GpuTexture Copy)? grab;
    private (RenderTexture Source, GpuTexture Copy)? spare;

    public BackdropBlur(bool isSoftware)
    {
        this.isSoftware = isSoftware;
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        program = shader.Id;
        uniforms = (
            Raylib.GetShaderLocation(shader, "region"), Raylib.GetShaderLocation(shader, "step"),
            Raylib.GetShaderLocation(shader, "shrinking"));
    }

    /// <summary>
    /// Blurs <paramref name="area"/> of the frame buffer <paramref name="screen"/> into <paramref name="target"/>, a fraction
    /// of its size. A screen that is itself a texture, <paramref name="screenPicture"/>, is read where it is; any other is
    /// copied first. The picture is blurred <paramref name="rounds"/> times across and then up, each reaching
    /// <paramref name="spread"/> pixels a tap. Leaves the blending, scissor and viewport for the caller to set again.
    /// </summary>
    public void Capture(
        uint screen, (RenderTexture Source, GpuTexture Copy)? screenPicture, (int X, int Y, int Width, int Height) area,
        RenderTexture target, GpuTexture into, int rounds, float spread)
    {
        var (whole, corner) = screenPicture is { } picture ? (picture, new Vector2(area.X, area.Y)) : (Copy(screen, area), Vector2.Zero);
        Rlgl.DisableScissorTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(program);
        Rlgl.EnableVertexArray(empty);

        var size = SizeOf(whole.Source);
        var (from, shown) = (corner / size, new Vector2(area.Width, area.Height) / size);
        Pass(whole, (target, into), new Vector4(from.X, from.Y, shown.X, shown.Y), Vector2.One / size, shrinking: true);
        var other = Spare(target.Width, target.Height);
        var pixel = spread * Vector2.One / SizeOf(target);
        for (var round = 0; round < rounds; round++)
        {
            Pass((target, into), other, new Vector4(0, 0, 1, 1), pixel * Vector2.UnitX, shrinking: false);
            Pass(other, (target, into), new Vector4(0, 0, 1, 1), pixel * Vector2.UnitY, shrinking: false);
        }

        Rlgl.EnableFramebuffer(screen);
        Rlgl.EnableScissorTest();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        grab?.Copy.Dispose();
        spare?.Copy.Dispose();
        Rlgl.UnloadShaderProgram(program);
        Rlgl.UnloadVertexArray(empty);
    }

    /// <summary>Copies the area of the screen into a picture of its own, from its bottom-left corner.</summary>
    private (RenderTexture Source, GpuTexture Copy) Copy(uint screen, (int X, int Y, int Width, int Height) area)
    {
        var whole = Grab(area.Width, area.Height);
        var copy = whole.Copy.FrameBuffer;
        Rlgl.BindFramebuffer(ReadFramebuffer, screen);
        Rlgl.BindFramebuffer(DrawFramebuffer, copy);
        // The copy takes corners, not sizes.
        NativeGl.BlitFramebuffer(
            area.X, area.Y, area.X + area.Width, area.Y + area.Height, 0, 0, area.Width, area.Height, ColorBufferBit);
        return whole;
    }

    private static Vector2 SizeOf(Texture texture) => new(texture.Width, texture.Height);

    private void Pass(
        (RenderTexture Source, GpuTexture Copy) from, (RenderTexture Source, GpuTexture Copy) to, Vector4 region, Vector2 step,
        bool shrinking)
    {
        Rlgl.EnableFramebuffer(to.Copy.FrameBuffer);
        Rlgl.Viewport(0, 0, to.Source.Width, to.Source.Height);
        from.Copy.Bind(from.Source);
        var flag = shrinking ? 1 : 0;
        Rlgl.SetUniform(uniforms.Region, &region, (int)Raylib_cs.ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(uniforms.Step, &step, (int)Raylib_cs.ShaderUniformDataType.Vec2, 1);
        Rlgl.SetUniform(uniforms.Shrinking, &flag, (int)Raylib_cs.ShaderUniformDataType.Int, 1);
        Rlgl.DrawVertexArray(0, 3);
    }

    /// <summary>A picture at least as large as the screen, for a copy of it.</summary>
    private (RenderTexture Source, GpuTexture Copy) Grab(int width, int height)
    {
        var picture = Kept(grab, width, height, "Grab", atLeast: true);
        grab = picture;
        return picture;
    }

    private (RenderTexture Source, GpuTexture Copy) Spare(int width, int height)
    {
        var picture = Kept(spare, width, height, "BlurSpare", atLeast: false);
        spare = picture;
        return picture;
    }

    private (RenderTexture Source, GpuTexture Copy) Kept(
        (RenderTexture Source, GpuTexture Copy)? kept, int width, int height, string name, bool atLeast)
    {
        if (kept is { } picture && (atLeast
                ? picture.Source.Width >= width && picture.Source.Height >= height
                : picture.Source.Width == width && picture.Source.Height == height))
        {
            return picture;
        }

        kept?.Copy.Dispose();
        var source = new RenderTexture(width, height, name);
        return (source, new GpuTexture(source, isSoftware));
    }
}
