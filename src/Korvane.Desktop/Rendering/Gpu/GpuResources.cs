using Korvane.Platform.Graphics;

namespace Korvane.Desktop.Rendering;

/// <summary>The meshes, textures and shaders on the graphics card.</summary>
internal sealed unsafe class GpuResources : IDisposable
{
    private const int PicturesBetweenSweeps = 120;

    // A track's scenery is some 30 MiB; each collection adds some 5 to 10 ms to the first picture. The sum of the copies on
    // both sides rises by this much between collections, and at every 8 MiB that was the highest point of a race's load.
    private const long BytesLetGoBetweenCollections = 3 << 20;

    private readonly Dictionary<(string Shader, ShaderFeatures Features), ShaderProgram> mPrograms = [];
    private SceneRecipe? mScene;
    private bool mSceneIsCovered;
    private int mPicturesSinceSweep;

    public GpuCache<Mesh, GpuMesh> Meshes { get; } = new(mesh => new GpuMesh(mesh), gpuMesh => gpuMesh.IsOnlyCopy);

    public GpuCache<Texture, GpuTexture> Textures { get; } = new(texture => new GpuTexture(texture));

    public ShaderProgram Program(string shader, ShaderFeatures features = ShaderFeatures.None) =>
        mPrograms.TryGetValue((shader, features), out var program)
            ? program
            : mPrograms[(shader, features)] = new ShaderProgram(shader, features);

    /// <summary>
    /// Once a picture. Frees all of a scene that has gone or is hidden on its way out, and now and then what the current one
    /// has let go of.
    /// </summary>
    public void FreeUnused()
    {
        if (mScene != SceneLoader.Current)
        {
            (mScene, mPicturesSinceSweep, mSceneIsCovered) = (SceneLoader.Current, 0, false);
            Meshes.Dispose();
            Textures.Dispose();
            UploadDrawnOnly();
        }
        else if (SceneLoader.IsCurrentCovered && !mSceneIsCovered)
        {
            // Its world is never drawn again, so it goes before the next scene is prepared rather than lying beside it. The
            // widgets still drawn over it upload what they show again, and make their programs again.
            mSceneIsCovered = true;
            Meshes.Dispose();
            Textures.Dispose();
            FreePrograms();
        }
        else if (++mPicturesSinceSweep >= PicturesBetweenSweeps)
        {
            mPicturesSinceSweep = 0;
            KeepTexturesOutOfSight();
            Meshes.Sweep();
            Textures.Sweep();
        }
    }

    public void Dispose()
    {
        Meshes.Dispose();
        Textures.Dispose();
        FreePrograms();
    }

    // All at once, in the new scene's first picture. A square first seen later in a race would have its copy held to the
    // race's end, since no full collection runs during one. The collector takes back the copies that the meshes have let go
    // of as the upload goes: held until its end, a track's copies sat beside the driver's, and that was a sitting's highest
    // point.
    private void UploadDrawnOnly()
    {
        var bytesLetGo = 0L;
        foreach (var renderer in MeshRenderer.Awake)
        {
            if (renderer.Mesh is { IsDrawnOnly: true, IsForgotten: false } mesh)
            {
                var indexSize = mesh.Indices.IsShort ? sizeof(ushort) : sizeof(int);
                bytesLetGo += (long)mesh.VertexCount * sizeof(Vertex) + (long)mesh.IndexCount * indexSize;
                Meshes[mesh].Prepare();
                if (bytesLetGo >= BytesLetGoBetweenCollections)
                {
                    bytesLetGo = 0;
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                }
            }
        }
    }

    // A software renderer keeps machine code for each program and each mix of states that it has been drawn with. A race
    // leaves some 10 MiB of it, which lay beside the next scene as it was shaped; the few programs that a scene draws with
    // are made again in some milliseconds of its first pictures.
    private void FreePrograms()
    {
        foreach (var program in mPrograms.Values)
        {
            program.Dispose();
        }

        mPrograms.Clear();
    }

    // Not meshes: most of a track is out of sight, and a square of it is quickly uploaded again. A drawn-only square that has
    // let go of its vertices stays, though.
    private void KeepTexturesOutOfSight()
    {
        foreach (var renderer in MeshRenderer.Awake)
        {
            if (renderer.Material.Texture is { } texture)
            {
                Textures.Keep(texture);
            }
        }
    }
}
