using Cindermoor.Desktop;

namespace Cindermoor.Journeys;

/// <summary>
/// What software drawing redraws of a screen where a small figure idles before a large still house: opaque meshes are
/// drawn nearest first, so the figure's place in the order changes as it moves.
/// </summary>
public sealed class FrameDamageTests
{
    private static readonly Rect Screen = new(0, 0, 1280, 720);
    private static readonly Surface Solid = new(Shading.Toon, Color.White, Color.White, default, 0, null);
    private static readonly Matrix4x4 Projection = Matrix4x4.CreateOrthographicOffCenter(0, Screen.Width, 0, Screen.Height, -1000, 1000);
    private static readonly Matrix4x4 House = Matrix4x4.CreateScale(400, 300, 100) * Matrix4x4.CreateTranslation(400, 300, -50);

    private static readonly Texture Backdrop = new(4, 4) { IsOpaque = true };

    private readonly FrameDamage damage = new();
    private readonly StillLayer still = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFigureThatMovesInTheOrderIsRedrawnAloneAndTheHouseStaysInThePicture(bool figureFirst)
    {
        Settle(figureFirst: !figureFirst);
        var list = Frame(figureAt: 384, figureFirst);
        Measure(list);

        var area = Assert.Single(damage.Areas.ToArray());
        Assert.True(area.Width < 40 && area.Height < 40, $"The figure's damage reaches {area}.");
        var house = figureFirst ? 1 : 0;
        Assert.True(still.IsReady && still.IsBaked(house) && !still.IsBaked(1 - house));
        Assert.True(damage.Previous[house] >= 0);
        Assert.Equal(-1, damage.Previous[1 - house]);
    }

    [Fact]
    public void AHouseThatChangesLeavesThePictureAndIsRedrawnWhereItWasAndIs()
    {
        Settle(figureFirst: true);
        var moved = House * Matrix4x4.CreateTranslation(10, 0, 0);
        Measure(Frame(figureAt: 380, figureFirst: true, house: moved));

        Assert.False(still.IsReady);
        var area = Assert.Single(damage.Areas.ToArray());
        Assert.True(area.XMin <= 200 && area.XMax >= 610, $"The house's damage is only {area}.");
    }

    [Fact]
    public void TwoSmallThingsThatMoveSideBySideAreDrawnAgainApart()
    {
        var list = Frame(figureAt: 380, figureFirst: true);
        Measure(list);
        list = Frame(figureAt: 382, figureFirst: true);
        list.Mesh(Primitives.Box, Figure(426), Solid);
        Measure(list);

        // The torch beside the figure is new; together they would take in half as much again that did not change.
        Assert.Equal(2, damage.Areas.Length);
    }

    /// <summary>A popup's blurred picture of the screen hides home, whose figures idle on behind it.</summary>
    [Theory]
    [InlineData("opaque", false)]
    [InlineData("faded", true)]
    [InlineData("see-through picture", true)]
    [InlineData("short of the figure", true)]
    [InlineData("under the figure", true)]
    [InlineData("over a figure at the screen's edge", false)]
    [InlineData("a row short of the screen's edge", true)]
    public void WhatMovesBehindAnOpaqueQuadIsRedrawnOnlyWhereItShows(string cover, bool redrawn)
    {
        var (picture, colour, rect) = cover switch
        {
            "faded" => (Backdrop, new Color(1, 1, 1, 0.98f), Screen),
            "see-through picture" => (new Texture(4, 4), Color.White, Screen),
            "short of the figure" => (Backdrop, Color.White, new Rect(0, 0, 1280, 300)),
            "a row short of the screen's edge" => (Backdrop, Color.White, new Rect(0, 0, 1280, 719)),
            _ => (Backdrop, Color.White, Screen),
        };
        var underFigure = cover == "under the figure";

        // A figure that reaches past the top of the screen, as the summon room's hall does behind its backdrop.
        var figureHeight = cover.Contains("edge", StringComparison.Ordinal) ? 712 : 300;
        for (var frame = 0; frame < 3; frame++)
        {
            Measure(Covered(
                figureAt: 380 + (frame * 2), list => list.Quad(picture, rect, new Rect(0, 0, 1, 1), colour), underFigure, figureHeight));
        }

        Assert.Equal(redrawn, !damage.Areas.IsEmpty);
    }

    /// <summary>
    /// A room's backdrop opens the canvas of its own camera, which clears the depth and tests its flat pictures against
    /// nothing until it has drawn a mesh: the hall that idles behind it, as the summon room's, changes no pixel. Drawn after
    /// a mesh of its own pass, it may lie behind that mesh in places.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AFigureIdlingBehindARoomsBackdropChangesNothingUnlessTheBackdropIsTestedAgainstAMesh(bool meshFirst, bool redrawn)
    {
        for (var frame = 0; frame < 3; frame++)
        {
            var list = Frame(figureAt: 380 + (frame * 2), figureFirst: true);
            list.BeginPass(new DrawPass(null, Screen, Projection, ClearMode.Depth, default));
            if (meshFirst)
                list.Mesh(Primitives.Box, Matrix4x4.CreateScale(20) * Matrix4x4.CreateTranslation(1000, 600, 0), Solid);
            list.DepthTest = true;
            CoverScreen(list);
            Measure(list);
            if (frame > 0)
                Assert.True(redrawn || damage.IsHidden(0, Screen), "The figure would be drawn under the backdrop.");
        }

        Assert.Equal(redrawn, !damage.Areas.IsEmpty);
    }

    /// <summary>
    /// A popup that opens over home takes its blurred picture of the screen just before its backdrop is drawn, so in that
    /// frame the backdrop hides nothing: home is drawn for the picture, whether or not the picture of what stands still
    /// held it. In the frames after, the kept picture hides home again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABackdropHidesNothingInTheFrameThatTakesItsPicture(bool settled)
    {
        if (settled)
            Settle(figureFirst: true);
        var picture = new RenderTexture(4, 4, "Backdrop") { IsOpaque = true };
        for (var frame = 0; frame < 3; frame++)
        {
            var list = Frame(figureAt: 380 + (frame % 2 * 2), figureFirst: true);
            list.BeginPass(new DrawPass(null, Screen, Projection, ClearMode.Depth, default));
            if (frame == 0)
                list.Capture(picture);
            list.Quad(picture, Screen, new Rect(0, 0, 1, 1), Color.White);
            if (frame == 0)
                damage.Forget();
            Measure(list);

            var (taken, house) = (frame == 0, 1);
            Assert.Equal(!taken, damage.IsHidden(house, Screen));
            Assert.Equal(!taken, damage.ShowsNothing(0));
            if (taken && still.IsReady)
                Assert.True(still.IsBaked(house), "The house is left out of the picture of the screen.");
        }

        Assert.True(damage.Areas.IsEmpty);
    }

    [Fact]
    public void AFigureThatStepsBehindTheCoverIsRedrawnWhereItStoodInFront()
    {
        Measure(Covered(figureAt: 380, CoverScreen, underFigure: true));
        Measure(Covered(figureAt: 380, CoverScreen, underFigure: false));

        var area = Assert.Single(damage.Areas.ToArray());
        Assert.True(area.Width < 40 && area.Height < 40, $"The figure's damage reaches {area}.");
    }

    /// <summary>
    /// A tall figure idles behind the well under a room's row of cards, a frame whose middle is opaque and whose edges are
    /// not, with a card over it: only what shows above the middle is drawn again, and where the figure also reaches past
    /// the middle's side, what lies beside it is an area apart, so that the card is not drawn again either.
    /// </summary>
    [Theory]
    [InlineData(500f, true, 1)]
    [InlineData(115f, true, 2)]
    [InlineData(500f, false, 1)]
    public void AFigureBehindAFramesOpaqueMiddleIsRedrawnOnlyWhereItShows(float figureAt, bool opaqueMiddle, int areaCount)
    {
        var (well, card) = (new OpaqueMiddle(opaqueMiddle ? Rect.MinMax(0.2f, 0.2f, 0.8f, 0.8f) : default), new Texture(4, 4));
        for (var frame = 0; frame < 3; frame++)
        {
            var list = new DrawList();
            list.BeginPass(new DrawPass(null, Screen, Projection, ClearMode.SolidColor, Color.Black));
            list.Mesh(Primitives.Box, Matrix4x4.CreateScale(20, 200, 20) * Matrix4x4.CreateTranslation(figureAt + (frame * 2), 300, 0), Solid);
            list.BeginPass(new DrawPass(null, Screen, Projection, ClearMode.Depth, default));
            list.Quad(well, new Rect(100, 0, 1000, 300), new Rect(0, 0, 1, 1), Color.White);
            list.Quad(well, Rect.MinMax(120, 20, 1080, 280), Rect.MinMax(0.2f, 0.2f, 0.8f, 0.8f), Color.White);
            list.Quad(card, new Rect(400, 100, 300, 150), new Rect(0, 0, 1, 1), Color.White);
            Measure(list);
        }

        var areas = damage.Areas.ToArray();
        Assert.Equal(areaCount, areas.Length);
        Assert.Equal(opaqueMiddle, areas.All(area => area.YMin >= 278 || area.XMax <= 122));
        Assert.Equal(areaCount == 2, areas.Any(area => area.XMax <= 122 && area.YMin < 278));
    }

    /// <summary>
    /// A hall whose figure idles behind a room's backdrop, and over the backdrop a panel and a sparkle that moves: the
    /// picture of what stands still takes in the room's camera as far as the sparkle, unless the figure shows.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePictureOfWhatStandsStillGoesOnIntoTheNextCameraWhereAllThatShowsBeforeItStands(bool figureShows)
    {
        var (panel, sparkle) = (new Texture(4, 4), new Texture(4, 4));
        for (var frame = 0; frame < 12; frame++)
        {
            var list = new DrawList();
            list.BeginPass(new DrawPass(null, Screen, Projection, ClearMode.SolidColor, Color.Black));
            list.Mesh(Primitives.Box, House, Solid);
            list.Mesh(Primitives.Box, Figure(380 + (frame % 2 * 2)), Solid);
            list.BeginPass(new DrawPass(null, Screen, Projection, ClearMode.Depth, default));
            list.DepthTest = true;
            list.Quad(Backdrop, figureShows ? new Rect(0, 0, 1280, 200) : Screen, new Rect(0, 0, 1, 1), Color.White);
            list.Quad(panel, new Rect(100, 100, 600, 500), new Rect(0, 0, 1, 1), Color.White);
            list.Quad(sparkle, new Rect(900 + frame, 400, 10, 10), new Rect(0, 0, 1, 1), Color.White);
            Measure(list);
        }

        Assert.True(still.IsReady);
        Assert.Equal([!figureShows, !figureShows, false], [still.IsBaked(2), still.IsBaked(3), still.IsBaked(4)]);
        Assert.False(still.IsBaked(1));
        Assert.Equal(figureShows, damage.Areas.ToArray().Any(area => area.XMin < 800));
    }

    /// <summary>
    /// Home's camera glides into place under the loading screen, whose bar fills over it; with nothing over it, all it
    /// draws has moved.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACameraThatGlidesBehindACoverLeavesOnlyWhatChangesOverItToDraw(bool covered)
    {
        var bar = new Texture(4, 4);
        for (var frame = 0; frame < 13; frame++)
        {
            var view = Matrix4x4.CreateTranslation(frame < 12 ? 0 : 10, 0, 0) * Projection;
            var list = new DrawList();
            list.BeginPass(new DrawPass(null, Screen, view, ClearMode.SolidColor, Color.Black));
            list.Mesh(Primitives.Box, House, Solid);
            list.BeginPass(new DrawPass(null, Screen, Projection, ClearMode.Depth, default));
            if (covered)
                CoverScreen(list);
            list.Quad(bar, new Rect(900, 100, 100 + frame, 20), new Rect(0, 0, 1, 1), Color.White);
            Measure(list);
        }

        Assert.False(damage.IsWhole);
        Assert.Equal(-1, damage.Previous[0]);
        var areas = damage.Areas.ToArray();
        Assert.Equal(covered, areas.All(area => area.XMin > 800 && area.Height < 40));
        Assert.Equal(!covered, areas.Any(area => area.XMin <= 200 && area.XMax >= 610));
    }

    /// <summary>
    /// Flames drawn in one batch under a perspective, one before the camera and one behind it, as those of a torch behind
    /// the camera of a room.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, false)]
    [InlineData(0f, 1f, true)]
    public void AFlameBehindTheEyeLeavesTheRestOfTheScreenAlone(float otherFlameAt, float otherFlameDepth, bool reachesPastTheEye)
    {
        for (var frame = 0; frame < 2; frame++)
        {
            var list = new DrawList();
            list.BeginPass(new DrawPass(null, Screen, Matrix4x4.CreatePerspectiveFieldOfView(1, 16 / 9f, 0.1f, 100), ClearMode.Nothing, default));
            list.Triangles(null, [.. Flame(new Vector3(frame * 0.01f, 0, -10), depth: 0), .. Flame(new Vector3(0, 0, otherFlameAt), otherFlameDepth)]);
            damage.Measure(list, Screen);
        }

        var area = Assert.Single(damage.Areas.ToArray());
        Assert.Equal(reachesPastTheEye, area == Screen);
        Assert.True(reachesPastTheEye || area.Width < 40, $"The flame's damage reaches {area}.");
    }

    /// <summary>The triangles of a small quad, upright, or reaching <paramref name="depth"/> away from the eye and towards it.</summary>
    private static Vertex[] Flame(Vector3 at, float depth)
    {
        Vertex Corner(float x, float y) => new(at + new Vector3(x, y, y * depth / 0.1f), Vector2.Zero, Color.White);
        var (a, b, c, d) = (Corner(-0.1f, -0.1f), Corner(-0.1f, 0.1f), Corner(0.1f, 0.1f), Corner(0.1f, -0.1f));
        return [a, b, c, a, c, d];
    }

    private static void CoverScreen(DrawList list) => list.Quad(Backdrop, Screen, new Rect(0, 0, 1, 1), Color.White);

    /// <summary>The house, then the figure and the cover in either order.</summary>
    private static DrawList Covered(float figureAt, Action<DrawList> cover, bool underFigure, float figureHeight = 300)
    {
        var list = new DrawList();
        list.BeginPass(new DrawPass(null, Screen, Projection, ClearMode.SolidColor, Color.Black));
        list.Mesh(Primitives.Box, House, Solid);
        if (!underFigure)
            list.Mesh(Primitives.Box, Figure(figureAt, figureHeight), Solid);
        cover(list);
        if (underFigure)
            list.Mesh(Primitives.Box, Figure(figureAt, figureHeight), Solid);
        return list;
    }

    /// <summary>A picture known to be opaque only within part of it, as a frame's middle.</summary>
    private sealed class OpaqueMiddle(Rect opaque) : Texture(4, 4)
    {
        public override Rect OpaqueUv => opaque;
    }

    private static Matrix4x4 Figure(float x, float y = 300) => Matrix4x4.CreateScale(20) * Matrix4x4.CreateTranslation(x, y, 0);

    private static DrawList Frame(float figureAt, bool figureFirst, Matrix4x4? house = null)
    {
        var list = new DrawList();
        list.BeginPass(new DrawPass(null, Screen, Projection, ClearMode.SolidColor, Color.Black));
        if (figureFirst)
            list.Mesh(Primitives.Box, Figure(figureAt), Solid);
        list.Mesh(Primitives.Box, house ?? House, Solid);
        if (!figureFirst)
            list.Mesh(Primitives.Box, Figure(figureAt), Solid);
        return list;
    }

    /// <summary>Lets the figure idle on its spot until the house is drawn into the picture of what stands still.</summary>
    private void Settle(bool figureFirst)
    {
        for (var frame = 0; frame < 12; frame++)
            Measure(Frame(figureAt: 380 + (frame % 2 * 2), figureFirst));
        Assert.True(still.IsReady);
    }

    private void Measure(DrawList list)
    {
        damage.Measure(list, Screen);
        still.Update(list, damage);
        if (still.NeedsBaking)
            still.Baked();
    }
}
