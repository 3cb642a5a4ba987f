using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Draws a host's render registry into the current raylib frame: sky, then every visible mesh renderer in the view
/// grouped by mesh (one instanced call per mesh and pass: opaque, translucent), the particles as soft puffs, and last
/// the pieces faded so the camera's subject shows through them (<see cref="OccluderFade"/>); then the text labels
/// and the screen texts; the canvases come last, with their 3D views (<see cref="DrawInterface"/>). Needs an open
/// window; allocates nothing per frame once every mesh has been seen and the instance arrays have grown.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly RenderRegistry registry;
    private readonly LitShader shader = new();
    private readonly ParticleShader particleShader = new();
    private readonly MeshBatch puffs = new(PrimitiveMeshes.Plane());
    private readonly bool debugLabels;
    private readonly FontSet fonts;
    private readonly LabelPainter labels;
    private readonly ObjectViewPainter views;
    private readonly UiPainter ui;
    private readonly Dictionary<EngineMesh, MeshBatch> batchesByMesh = [];
    private readonly List<MeshBatch> batches = [];
    private EngineMesh? lastMesh;
    private MeshBatch? lastBatch;

    /// <param name="debugLabels">Whether the debugging labels in the world (<see cref="TextLabel3D.Debug"/>) are drawn.</param>
    public SceneRenderer(RenderRegistry registry, Logger log, bool debugLabels = false)
        : this(registry, log, FontSet.Shipped(), debugLabels)
    {
    }

    /// <summary>Draws with <paramref name="fonts"/>, loaded beforehand (the window can load them while the game is still setting up); the renderer owns them.</summary>
    public SceneRenderer(RenderRegistry registry, Logger log, FontSet fonts, bool debugLabels = false)
    {
        this.registry = registry;
        this.debugLabels = debugLabels;
        this.fonts = fonts;
        if (fonts.Problem is { } problem) log.Warning(problem);
        labels = new LabelPainter(fonts);
        views = new ObjectViewPainter(shader, registry.Settings, Textures);
        ui = new UiPainter(registry.UI, fonts, views, Textures);
        registry.UI.Text = fonts;
    }

    public TextureTally Textures => fonts.Textures;

    /// <summary>How often the camera's subject was in sight in the frames drawn.</summary>
    public SubjectSightings Sightings { get; } = new();

    /// <summary>
    /// Seconds spent choosing and batching what the scene draws, the renderer's own work before the GL driver's,
    /// summed over the frames since the caller last cleared it.
    /// </summary>
    public double CollectSeconds { get; set; }

    /// <summary>Draws the frame between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        Raylib.ClearBackground(RaylibConvert.Color(registry.Settings.Sky));
        var camera = registry.MainCamera;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (camera == null || width <= 0 || height <= 0) return;
        var lens = ViewLens.Of(camera);
        var volume = new ViewVolume(lens, width, height);
        var fade = camera.Subject is { } subject ? new OccluderFade(lens.Position, lens.Forward, subject, camera.SubjectHeight) : default;
        var watch = camera.Subject is { } watched ? new SubjectWatch(lens.Position, watched, camera.SubjectHeight) : default;

        var collectStart = System.Diagnostics.Stopwatch.GetTimestamp();
        CollectInstances(fade, ref watch, volume, camera.SubjectBody);
        CollectParticles(lens, volume);
        CollectSeconds += System.Diagnostics.Stopwatch.GetElapsedTime(collectStart).TotalSeconds;
        if (camera.Subject is { } seen) Sightings.Add(watch.Seen && volume.MaySee(seen, Vector3.Zero));
        BeginMirrored3D(lens, width, height);
        shader.Apply(registry.Settings, lens.Position, lens.Forward, fade);
        for (var i = 0; i < batches.Count; i++) batches[i].Draw(shader.Material, DrawPass.Opaque);
        for (var i = 0; i < batches.Count; i++) batches[i].Draw(shader.Material, DrawPass.Translucent);
        // puffs blend over what is behind them and hide nothing drawn after them
        Rlgl.DisableDepthMask();
        particleShader.Apply(registry.Settings, lens.Position);
        Rlgl.DisableBackfaceCulling();
        puffs.Draw(particleShader.Material, DrawPass.Translucent);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        DrawFaded();
        EndMirrored3D();

        labels.Draw(registry.Labels, lens, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), debugLabels);
        labels.Draw(registry.Texts, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Draws the canvases over whatever <see cref="Draw"/> drew.</summary>
    public void DrawInterface() => ui.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Dispose()
    {
        for (var i = 0; i < batches.Count; i++) batches[i].Dispose();
        puffs.Dispose();
        particleShader.Dispose();
        ui.Dispose();
        views.Dispose();
        if (registry.UI.Text == fonts) registry.UI.Text = ApproximateText.Instance;
        fonts.Dispose();
        shader.Dispose();
    }

    private void CollectInstances(OccluderFade fade, ref SubjectWatch watch, ViewVolume volume, Engine.Core.Transform? subjectBody)
    {
        for (var i = 0; i < batches.Count; i++) batches[i].Clear();
        var meshes = registry.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var renderer = meshes[i];
            var color = renderer.Color;
            if (!renderer.Visible || color.A == 0) continue;
            var world = renderer.WorldMatrix;
            if (!volume.MaySee(renderer.Mesh, world)) continue;
            var judged = fade.Judge(renderer.Mesh, world);
            // his own body crosses the lines to him; asked only of what would fade, as that is rare
            var own = !judged.IsNone && subjectBody != null && renderer.Transform.IsChildOf(subjectBody);
            if (judged.IsNone || own)
            {
                if (color.A == 255 && !own) watch.Block(renderer.Mesh, world);
                BatchFor(renderer.Mesh).Add(RaylibConvert.Instance(world, color, renderer.Glow), color.A < 255 ? DrawPass.Translucent : DrawPass.Opaque);
                continue;
            }
            if (color.A == 255)
            {
                var (center, extent) = renderer.Mesh.WorldBox(world);
                watch.Block(renderer.Mesh, world, fade.MostOpaque(judged, fade.Farthest(center, extent)));
            }
            var faded = color.WithAlpha((byte)MathF.Round(color.A * judged.Opacity));
            BatchFor(renderer.Mesh).Add(RaylibConvert.Instance(world, faded, renderer.Glow, judged.NearLens), DrawPass.Faded);
        }
    }

    /// <summary>
    /// The faded pieces last, over everything else: their depth first, so that only the surface nearest the lens is
    /// blended and a wall of stacked bricks is seen through once, not once for every brick.
    /// </summary>
    private void DrawFaded()
    {
        Rlgl.ColorMask(false, false, false, false);
        for (var i = 0; i < batches.Count; i++) batches[i].Draw(shader.Material, DrawPass.Faded);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < batches.Count; i++) batches[i].Draw(shader.Material, DrawPass.Faded);
        Rlgl.EnableDepthMask();
    }

    /// <summary>Every particle as a square facing the lens, which the particle shader rounds off.</summary>
    private void CollectParticles(in ViewLens lens, ViewVolume volume)
    {
        puffs.Clear();
        var facing = Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateFromQuaternion(lens.Rotation);
        var emitters = registry.Particles;
        for (var i = 0; i < emitters.Count; i++)
        {
            var particles = emitters[i].Particles;
            for (var p = 0; p < particles.Length; p++)
            {
                ref readonly var particle = ref particles[p];
                if (particle.Color.A == 0 || particle.Size <= 0 || !volume.MaySee(particle.Position, new Vector3(particle.Size / 2))) continue;
                var world = facing * particle.Size;
                world.M44 = 1;
                world.Translation = particle.Position;
                puffs.Add(RaylibConvert.Instance(world, particle.Color, ParticleGlow), DrawPass.Translucent);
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
