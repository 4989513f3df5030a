/*
 * Draws small scenes with the real renderer in a hidden display and judges them by pixels, by the
 * count of triangles or by IsStill. The fixture supplies a camera and a floor; a test adds boxes,
 * then calls Capture or Draw. Neither call runs the game, so tests use mHost where components have
 * to act first. Points in a picture are shares from its top left corner. Screen size and quality
 * level are static state outside the fixture's objects.
 */
using Korvane.Desktop.Hosting;
using Korvane.Desktop.Rendering;
using Korvane.Game.Presentation;
using Korvane.Platform.Graphics;
using Korvane.Platform.Hosting;
using Korvane.Workbench.Headless;

namespace Korvane.Desktop.Tests.Rendering;

/// <summary>A camera 2 m up looks along z, over a white floor.</summary>
public sealed class RendererTests : IDisposable
{
    /// <summary>
    /// Shows a box in its own colour whatever the light, which IsRed depends on.
    /// </summary>
    private static readonly Material sUnlit = new() { Shading = Shading.Unlit };

    /// <summary>
    /// Field initialisers run in the order written, and that order matters: the hidden display
    /// needs a server, the renderer needs the display, and the scene objects need the host. Null
    /// where no server had to be started.
    /// </summary>
    private readonly VirtualDisplay? mServer = VirtualDisplay.StartIfNeeded();
    private readonly Display mDisplay = Display.OpenHidden();
    private readonly Renderer mRenderer = new();
    private readonly WindowlessHost mHost = new();
    private readonly Camera mCamera = new SceneObject("Camera") { Position = new Vector3(0, 2, 0) }.Add(new Camera { FieldOfView = 90 });
    /// <summary>
    /// Centred at -0.5 and 1 high, so its top is at height 0.
    /// </summary>
    private readonly MeshRenderer mFloor = AddBox(new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), Colour.White, new Material());

    /// <summary>
    /// On a square screen with a 90 degree view, half the picture spans as much as the depth. A
    /// point 5 right of and 5 above the camera at depth 10 is thus at 0.5 + 0.5 * 5 / 10 = 0.75
    /// across and 0.25 down.
    /// </summary>
    public RendererTests() => Screen.Resize(160, 160);

    /// <summary>
    /// Goes in the reverse order of creation, so that nothing outlives what it was made on.
    /// </summary>
    public void Dispose()
    {
        mHost.Dispose();
        mRenderer.Dispose();
        mDisplay.Dispose();
        mServer?.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatIsRightAndAboveInTheWorldIsSoOnScreen(bool multisampled)
    {
        mRenderer.Multisamples = multisampled;
        AddRedBox(new Vector3(5, 7, 10));

        var picture = mRenderer.Capture();

        Assert.True(IsRed(picture.At(0.75f, 0.25f)));
        Assert.False(IsRed(picture.At(0.25f, 0.25f)));
    }

    /// <summary>
    /// The box is drawn only in the first case, where a layer distance of 0 sets no limit. The
    /// others put it behind the camera, past its layer's distance of 5, and past its own range of
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 100, true)]
    [InlineData(-10, 0, 100, false)]
    [InlineData(10, 5, 100, false)]
    [InlineData(10, 0, 5, false)]
    public void OnlyWhatIsInViewAndInRangeIsDrawn(float z, float layerDistance, float range, bool drawn)
    {
        // Without the floor, the triangles counted can only be the box's.
        mFloor.Enabled = false;
        var box = AddRedBox(new Vector3(0, 2, z));
        box.VisibleRange = (0, range);
        mCamera.LayerCullDistances[box.Owner.Layer.Index] = layerDistance;

        mRenderer.Capture();

        Assert.Equal(drawn, mRenderer.TrianglesDrawn > 0);
    }

    [Theory]
    [InlineData(Quality.Game)]
    [InlineData(Quality.GameWithoutShadows)]
    public void OfAMeshInPartsOnlyThePartsInViewAreDrawn(string quality)
    {
        // The caster puts the part at 4 m, beside it, in the shadow map's reach, and the one at 10 m out of it.
        new SceneObject("Sky").Add(new Sky(new Atmosphere { SunElevation = 89 }));
        AddRedBox(new Vector3(0, 3, 4)).CastsShadow = true;
        Quality.Apply(quality);
        var shape = new MeshBuilder();
        foreach (var z in new[] { 10f, -10f, 4f })
        {
            shape.Box(new Vector3(-4, 2, z), new Vector3(2), new Colour(1, 0, 0));
            shape.EndPart();
        }

        var parts = new SceneObject("Parts").Add(new MeshRenderer(shape.Build(), new Material()));
        var picture = mRenderer.Capture();
        // Read before the next Capture, which counts afresh.
        var withParts = mRenderer.TrianglesDrawn;
        parts.Enabled = false;
        mRenderer.Capture();

        // The difference leaves out the floor and the caster. A box has 12 triangles, so two parts
        // in view give 24, and 36 would mean that the part behind the camera was drawn too.
        Assert.Equal(2 * 12, withParts - mRenderer.TrianglesDrawn);
        // This point is on the part at 10 m, whose front, 9 m away and 3 to 5 to the left, spans
        // about 0.22 to 0.33 of the width. The part is lit, so its red may be darker than IsRed
        // allows.
        Assert.True(picture.At(0.3f, 0.45f) is { R: > 0.3f, G: < 0.1f });
    }

    [Fact]
    public void TheQualityLevelDecidesWhetherACasterShadesTheGround()
    {
        new SceneObject("Sky").Add(new Sky(new Atmosphere { SunElevation = 89 }));
        AddRedBox(new Vector3(0, 3, 4)).CastsShadow = true;

        Assert.True(FloorUnderBox(Quality.Game) < FloorUnderBox(Quality.GameWithoutShadows) - 0.2f);

        float FloorUnderBox(string quality)
        {
            Quality.Apply(quality);
            // Halfway down the lower half, the view from 2 m up meets the floor at a depth of 4,
            // right under the box, where a sun almost overhead casts its shadow.
            return mRenderer.Capture().At(0.5f, 0.75f).R;
        }
    }

    [Fact]
    public void WhatTheShadowMapReachesIsDrawnLastAndStillHidesWhatLiesBeyond()
    {
        new SceneObject("Sky").Add(new Sky(new Atmosphere { SunElevation = 89 }));
        // The wall fills the middle of the picture from far behind the red box. Being unlit it
        // stays pure blue, so blue at the centre would mean that it showed through.
        AddBox(new Vector3(0, 2, 50), new Vector3(40, 40, 1), new Colour(0, 0, 1), sUnlit);
        AddBox(new Vector3(0, 2, 4), new Vector3(2), new Colour(1, 0, 0), new Material()).CastsShadow = true;
        Quality.Apply(Quality.Game);

        Assert.True(mRenderer.Capture().At(0.5f, 0.5f) is { R: > 0.3f, B: < 0.2f });
    }

    [Fact]
    public void AMirrorFloorShowsAThingStraightBelowItself()
    {
        AddRedBox(new Vector3(5, 3, 10));
        mCamera.Owner.Add(new PlaneReflectionManager
        {
            ReflectionPlane = new SceneObject("Plane"),
            ReflectionTextureMaterial = mFloor.Material,
            ReflectionFactor = 1,
        });
        // Gives the reflection manager a frame to act in before the picture is taken.
        mHost.RunFrames(1);

        var picture = mRenderer.Capture();

        // The box at height 3 mirrors to -3, which is 5 below the camera at depth 10, and so 0.75
        // down.
        Assert.True(IsRed(picture.At(0.75f, 0.75f)));
        Assert.False(IsRed(picture.At(0.25f, 0.75f)));
    }

    [Fact]
    public void AChangedMeshIsShownChanged()
    {
        var box = AddRedBox(new Vector3(0, 2, 10));
        Assert.True(IsRed(mRenderer.Capture().At(0.5f, 0.5f)));

        // Replaces the vertices after the first picture has used them, so a copy kept from then
        // would still show red.
        box.Mesh.Set([.. box.Mesh.Vertices.ToArray().Select(vertex => vertex with { Colour = Colour.White.Packed })], box.Mesh.Indices);

        Assert.False(IsRed(mRenderer.Capture().At(0.5f, 0.5f)));
    }

    [Fact]
    public void ADrawnOnlyMeshLetsGoOfItsVerticesAndStillShowsAfterLongOutOfSight()
    {
        var box = AddRedBox(new Vector3(0, 2, 10));
        // Has to be set before the first picture, after which the mesh gives up its vertices.
        box.Mesh.IsDrawnOnly = true;
        Assert.True(IsRed(mRenderer.Capture().At(0.5f, 0.5f)));
        Assert.True(box.Mesh.IsForgotten);

        // Out of sight for longer than the card keeps what is not drawn (two sweeps), which it could not upload again.
        box.Enabled = false;
        mHost.RunFrames(1);
        for (var i = 0; i < 250; i++)
        {
            mRenderer.Draw();
        }

        box.Enabled = true;
        mHost.RunFrames(1);
        // Called for its own reading of the scene, which now holds a mesh without vertices; the
        // answer does not matter here.
        mRenderer.IsStill();
        Assert.True(IsRed(mRenderer.Capture().At(0.5f, 0.5f)));
    }

    // The card's copy of a drawn-only mesh is shortened: without texture points, and with 16-bit indices where they reach.
    // Lit, in parts that are drawn from an index past the first, and with more corners than 16 bits can count.
    [Theory]
    [InlineData(300)]
    [InlineData(70_000)]
    public void ADrawnOnlyMeshLooksAsTheSameMeshHeldDoes(int cornersOutOfSight)
    {
        new SceneObject("Sky").Add(new Sky(new Atmosphere { SunElevation = 40 }));
        var held = AddParts(isDrawnOnly: false);
        var asHeld = mRenderer.Capture();
        // Leaves one of the two equal meshes on show in each picture.
        held.Enabled = false;
        AddParts(isDrawnOnly: true);
        var asDrawnOnly = mRenderer.Capture();

        Assert.Equal(asHeld.Pixels, asDrawnOnly.Pixels);
        // Guards against two pictures that match only because the parts are missing from both.
        Assert.True(asHeld.At(0.3f, 0.45f) is { R: > 0.3f, G: < 0.1f });

        MeshRenderer AddParts(bool isDrawnOnly)
        {
            var shape = new MeshBuilder();
            // Puts triangles behind the camera, ahead of the visible parts in the mesh. 70,000
            // gives 23,333 triangles with 69,999 corners, past the 65,536 that 16 bits can tell
            // apart.
            for (var i = 0; i < cornersOutOfSight / 3; i++)
            {
                shape.Triangle(new Vector3(0, 2, -50), new Vector3(1, 2, -50), new Vector3(0, 3, -50), Colour.White);
            }

            shape.EndPart();
            foreach (var z in new[] { 10f, 6f })
            {
                shape.Box(new Vector3(-4, 2, z), new Vector3(2), new Colour(1, 0, 0));
                shape.Box(new Vector3(3, 3, z), new Vector3(1.5f), new Colour(0.2f, 0.9f, 0.3f));
                shape.EndPart();
            }

            var mesh = shape.Build();
            mesh.IsDrawnOnly = isDrawnOnly;
            return new SceneObject("Parts").Add(new MeshRenderer(mesh, new Material()));
        }
    }

    [Fact]
    public void AScreenIsStillUntilSomethingOnItMovesByMoreThanAPixelCouldShow()
    {
        var box = AddRedBox(new Vector3(0, 2, 10));
        // The first call only records the scene for the next to compare with.
        mRenderer.IsStill();
        Assert.True(mRenderer.IsStill());

        // A paused race creeps on at a hundred-thousandth of its speed, till the creep adds up to something a pixel shows.
        box.Owner.Position += new Vector3(0.0006f, 0, 0);
        // Movement counts from the last recorded place and not from the last call: 0.0006 is about
        // 0.005 of a pixel here and passes, but the second step brings it to 0.0012 and is
        // noticed.
        Assert.True(mRenderer.IsStill());
        box.Owner.Position += new Vector3(0.0006f, 0, 0);
        Assert.False(mRenderer.IsStill());

        // Once something has changed, the rest of the scene is read only in the next picture, which is drawn once more.
        box.Owner.Position += new Vector3(0.05f, 0, 0);
        Assert.False(mRenderer.IsStill());
        Assert.False(mRenderer.IsStill());
        Assert.True(mRenderer.IsStill());

        // The box, read after the camera, is read in full in the picture after the camera's move.
        mCamera.Owner.Position += new Vector3(0, 0.1f, 0);
        Assert.False(mRenderer.IsStill());
        box.Owner.Position += new Vector3(0.05f, 0, 0);
        Assert.False(mRenderer.IsStill());
        // Still after a single changed picture, because the call before had already read the box
        // at its new place.
        Assert.True(mRenderer.IsStill());
        box.Owner.Position += new Vector3(0.05f, 0, 0);
        Assert.False(mRenderer.IsStill());

        mCamera.FieldOfView = 80;
        Assert.False(mRenderer.IsStill());

        box.Material = new Material { Shading = Shading.Unlit, Tint = new Colour(0, 1, 0) };
        Assert.False(mRenderer.IsStill());

        Screen.Resize(200, 160);
        Assert.False(mRenderer.IsStill());
    }

    [Fact]
    public void APictureAllocatesNothing()
    {
        AddRedBox(new Vector3(0, 3, 4)).CastsShadow = true;
        var lamp = new SceneObject("Lamp") { Position = new Vector3(0, 1, 8), Euler = new Vector3(0, 180, 0) };
        lamp.Add(new Flare { Brightness = 1 });
        lamp.Add(new ParticleSystem(new ParticleStyle()) { RateOverTime = 50, IsEmitting = true });
        mHost.RunFrames(30);
        // Lets the renderer set up whatever it makes on first use, so that only a repeated picture
        // is measured.
        mRenderer.Draw();

        // Counts this thread's allocations alone, so other threads in the test run do not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        mRenderer.Draw();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheMeshesOfASceneThatHasGoneAreLetGo()
    {
        var mesh = ShowAMeshOnce();

        mHost.LoadScene(() => new SceneObject("Camera").Add(new Camera()));
        // The renderer has to draw once without the old scene before it can be expected to drop
        // the mesh.
        mRenderer.Draw();
        GC.Collect();

        Assert.False(mesh.IsAlive);
    }

    [Fact]
    public void TheNextSceneIsDrawnAsBeforeOnceALoadingScreenHasLetGoOfThePrograms()
    {
        AddRedBox(new Vector3(0, 2, 10));
        Assert.True(IsRed(mRenderer.Capture().At(0.5f, 0.5f)));

        SceneLoader.Register(SceneRecipe.Simple("Next", 3, () =>
        {
            // The new scene brings its own camera, placed like the fixture's, so that both
            // pictures can be judged at the same point.
            _ = new SceneObject("Camera") { Position = new Vector3(0, 2, 0) }.Add(new Camera { FieldOfView = 90 });
            AddRedBox(new Vector3(0, 2, 10));
        }));
        var load = SceneLoader.LoadInBackground("Next", awaitsCover: true);
        SceneLoader.CoverCurrent();
        // Drawn between covering the old scene and running the load to its end, which gives the
        // renderer a picture in which to let go of its programs. The last Capture then needs them
        // again.
        mRenderer.Draw();
        mHost.RunUntil(() => load.IsDone);

        Assert.True(IsRed(mRenderer.Capture().At(0.5f, 0.5f)));
    }

    /// <summary>
    /// Strict enough that only red close to its full strength passes, so tests with lit boxes use
    /// wider limits.
    /// </summary>
    private static bool IsRed(Colour colour) => colour is { R: > 0.8f, G: < 0.2f, B: < 0.2f };

    private static MeshRenderer AddRedBox(Vector3 centre) => AddBox(centre, new Vector3(2), new Colour(1, 0, 0), sUnlit);

    /// <summary>
    /// The shape is built around the origin and placed by its owner. Every call makes a mesh of its
    /// own, so changing one box leaves the others as they were.
    /// </summary>
    private static MeshRenderer AddBox(Vector3 centre, Vector3 size, Colour colour, Material material)
    {
        var shape = new MeshBuilder();
        shape.Box(Vector3.Zero, size, colour);
        return new SceneObject("Box") { Position = centre }.Add(new MeshRenderer(shape.Build(), material));
    }

    /// <summary>
    /// Inlined, the method could leave a reference to the box in its caller's frame, which would
    /// keep the mesh alive through the collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference ShowAMeshOnce()
    {
        var box = AddRedBox(new Vector3(0, 2, 10));
        mRenderer.Draw();
        return new WeakReference(box.Mesh);
    }
}
