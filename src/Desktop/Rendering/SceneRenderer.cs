using Engine.Logging;
using Engine.Rendering;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Draws a host's render registry into the current raylib frame: sky, then every visible mesh renderer in the view
/// grouped by mesh (one instanced call per mesh, translucent ones last) with particles as small glowing cubes,
/// then the text labels and the screen texts; the canvases come last, with their 3D views (<see cref="DrawInterface"/>). Needs an
/// open window; allocates nothing per frame once every mesh has been seen and the instance arrays have grown.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly RenderRegistry registry;
    private readonly LitShader shader = new();
    private readonly FontSet fonts;
    private readonly LabelPainter labels;
    private readonly ObjectViewPainter views;
    private readonly UiPainter ui;
    private readonly Dictionary<EngineMesh, MeshBatch> batchesByMesh = [];
    private readonly List<MeshBatch> batches = [];
    private EngineMesh? lastMesh;
    private MeshBatch? lastBatch;

    public SceneRenderer(RenderRegistry registry, Logger log)
    {
        this.registry = registry;
        fonts = FontSet.Shipped(log, Textures);
        labels = new LabelPainter(fonts);
        views = new ObjectViewPainter(shader, registry.Settings, Textures);
        ui = new UiPainter(registry.UI, fonts, views, Textures);
    }

    public TextureTally Textures { get; } = new();

    /// <summary>Draws the frame between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        Raylib.ClearBackground(RaylibConvert.Color(registry.Settings.Sky));
        var camera = registry.MainCamera;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (camera == null || width <= 0 || height <= 0) return;
        var lens = ViewLens.Of(camera);

        CollectInstances(camera.Subject is { } subject ? new SightLine(lens.Position, subject) : default, new ViewVolume(lens, width, height));
        BeginMirrored3D(lens, width, height);
        shader.Apply(registry.Settings, lens.Position);
        for (var i = 0; i < batches.Count; i++) batches[i].DrawOpaque(shader.Material);
        for (var i = 0; i < batches.Count; i++) batches[i].DrawTranslucent(shader.Material);
        EndMirrored3D();

        labels.Draw(registry.Labels, lens, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        labels.Draw(registry.Texts, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Draws the canvases over whatever <see cref="Draw"/> drew.</summary>
    public void DrawInterface() => ui.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Dispose()
    {
        for (var i = 0; i < batches.Count; i++) batches[i].Dispose();
        ui.Dispose();
        views.Dispose();
        fonts.Dispose();
        shader.Dispose();
    }

    private void CollectInstances(SightLine sight, ViewVolume volume)
    {
        for (var i = 0; i < batches.Count; i++) batches[i].Clear();
        var meshes = registry.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var renderer = meshes[i];
            var color = renderer.Color;
            if (!renderer.Visible || color.A == 0) continue;
            var world = renderer.WorldMatrix;
            if (!volume.MaySee(renderer.Mesh, world) || (color.A == 255 && sight.Crosses(renderer.Mesh, world))) continue;
            BatchFor(renderer.Mesh).Add(RaylibConvert.Instance(world, color, renderer.Glow), color.A < 255);
        }
        var emitters = registry.Particles;
        for (var i = 0; i < emitters.Count; i++)
        {
            var particles = emitters[i].Particles;
            for (var p = 0; p < particles.Length; p++)
            {
                ref readonly var particle = ref particles[p];
                if (particle.Color.A == 0 || particle.Size <= 0 || !volume.MaySee(particle.Position, new Vector3(particle.Size / 2))) continue;
                var world = Matrix4x4.CreateScale(particle.Size) * Matrix4x4.CreateTranslation(particle.Position);
                BatchFor(EngineMesh.Box).Add(RaylibConvert.Instance(world, particle.Color, ParticleGlow), particle.Color.A < 255);
            }
        }
    }

    private const float ParticleGlow = 0.7f;

    private MeshBatch BatchFor(EngineMesh mesh)
    {
        if (ReferenceEquals(mesh, lastMesh)) return lastBatch!;
        if (!batchesByMesh.TryGetValue(mesh, out var batch))
        {
            batch = new MeshBatch(MeshGeometry.For(mesh));
            batchesByMesh.Add(mesh, batch);
            batches.Add(batch);
        }
        lastMesh = mesh;
        lastBatch = batch;
        return batch;
    }

    /// <summary>
    /// raylib's view is right-handed, so +x would land on the left; mirroring the projection puts it on the
    /// right, and the mirror flips the winding, so front faces are culled instead of back ones.
    /// </summary>
    internal static void BeginMirrored3D(in ViewLens lens, int width, int height)
    {
        Raylib.BeginMode3D(new Camera3D(lens.Position, lens.Position + lens.Forward, lens.Up, lens.FieldOfView, CameraProjection.Perspective));
        // BeginMode3D has pushed the 2D projection; replace its lens with ours (our near and far planes)
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        double top = lens.Orthographic ? lens.HalfHeight : lens.HalfHeight * lens.Near;
        var right = top * width / height;
        if (lens.Orthographic) Rlgl.Ortho(-right, right, -top, top, lens.Near, lens.Far);
        else Rlgl.Frustum(-right, right, -top, top, lens.Near, lens.Far);
        Rlgl.Scalef(-1, 1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetCullFace(0);
    }

    internal static void EndMirrored3D()
    {
        Raylib.EndMode3D();
        // back to back-face culling, or 2D shapes and text vanish
        Rlgl.SetCullFace(1);
    }
}
