using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// Draws each <see cref="ObjectView"/> into a render texture of its widget's size, lit by the scene's light, and
/// lays that texture where the widget is. A picture is drawn again only when its view's version moved or its size
/// changed, and only while some of it is on screen, so still views cost one textured quad each. Textures of views
/// gone for a few seconds are freed. Allocates nothing per frame once every view and mesh has been seen.
/// </summary>
internal sealed class ObjectViewPainter(LitShader shader, RenderSettings settings, TextureTally textures) : IDisposable
{
    private const float FieldOfView = 30;
    private const int ForgetAfterFrames = 300;

    private readonly Dictionary<ObjectView, Picture> pictures = [];
    private readonly List<ObjectView> gone = [];
    private readonly Dictionary<EngineMesh, MeshBatch> batchesByMesh = [];
    private readonly List<MeshBatch> batches = [];
    private int frame;

    /// <summary>Brings every picture on screen up to date; call before any 2D drawing of the frame.</summary>
    public void Render(IReadOnlyList<RectTransform> widgets, float scale)
    {
        frame++;
        for (var i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            if (w.Graphic is not ObjectView view || w.Alpha <= 0) continue;
            var shown = w.Rect.Intersect(w.Clip);
            if (shown.Width <= 0 || shown.Height <= 0) continue;
            int width = (int)MathF.Ceiling(w.Rect.Width * scale), height = (int)MathF.Ceiling(w.Rect.Height * scale);
            if (width <= 0 || height <= 0) continue;
            pictures.TryGetValue(view, out var picture);
            picture.SeenFrame = frame;
            if (picture.Texture.Id == 0 || picture.Texture.Texture.Width != width || picture.Texture.Texture.Height != height)
            {
                textures.Unload(picture.Texture);
                picture.Texture = textures.LoadRenderTexture(width, height);
                Raylib.SetTextureFilter(picture.Texture.Texture, TextureFilter.Bilinear);
                picture.Version = view.Version - 1;
            }
            if (picture.Version != view.Version)
            {
                Draw(view, picture.Texture, width, height);
                picture.Version = view.Version;
            }
            pictures[view] = picture;
        }
        if (frame % ForgetAfterFrames == 0) Forget();
    }

    /// <summary>Lays the view's picture over <paramref name="pixels"/>, as its colour tints it.</summary>
    public void Draw(ObjectView view, Rectangle pixels, Raylib_cs.Color tint)
    {
        if (!pictures.TryGetValue(view, out var picture) || picture.Texture.Id == 0) return;
        var t = picture.Texture.Texture;
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), pixels, Vector2.Zero, 0, tint);
    }

    public void Dispose()
    {
        foreach (var picture in pictures.Values) textures.Unload(picture.Texture);
        pictures.Clear();
        for (var i = 0; i < batches.Count; i++) batches[i].Dispose();
    }

    private void Draw(ObjectView view, RenderTexture2D target, int width, int height)
    {
        var bounds = view.Bounds;
        var radius = MathF.Max(0.05f, bounds.Size.Length() / 2);
        var turn = Matrix4x4.CreateTranslation(-bounds.Center) * Matrix4x4.CreateRotationY(view.Angle * MathF.PI / 180);
        for (var i = 0; i < batches.Count; i++) batches[i].Clear();
        var parts = view.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            BatchFor(part.Mesh).Add(RaylibConvert.Instance(part.Local * turn, part.Color, part.Glow), part.Color.A < 255 ? DrawPass.Translucent : DrawPass.Opaque);
        }

        // far enough that the whole object fits the narrower side
        var halfAngle = FieldOfView * MathF.PI / 360;
        var aspect = MathF.Min(1, (float)width / height);
        var distance = radius / MathF.Sin(MathF.Atan(MathF.Tan(halfAngle) * aspect));
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, view.Tilt * MathF.PI / 180);
        var eye = -Vector3.Transform(Vector3.UnitZ, rotation) * distance;
        var lens = new ViewLens(eye, rotation, FieldOfView, false, 0, distance * 0.2f, distance * 3);

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        SceneRenderer.BeginMirrored3D(lens, width, height);
        shader.Apply(settings, eye);
        for (var i = 0; i < batches.Count; i++) batches[i].Draw(shader.Material, DrawPass.Opaque);
        for (var i = 0; i < batches.Count; i++) batches[i].Draw(shader.Material, DrawPass.Translucent);
        SceneRenderer.EndMirrored3D();
        Raylib.EndTextureMode();
    }

    private MeshBatch BatchFor(EngineMesh mesh)
    {
        if (batchesByMesh.TryGetValue(mesh, out var batch)) return batch;
        batch = new MeshBatch(MeshGeometry.For(mesh));
        batchesByMesh.Add(mesh, batch);
        batches.Add(batch);
        return batch;
    }

    private void Forget()
    {
        foreach (var (view, picture) in pictures)
            if (frame - picture.SeenFrame >= ForgetAfterFrames) gone.Add(view);
        foreach (var view in gone)
        {
            textures.Unload(pictures[view].Texture);
            pictures.Remove(view);
        }
        gone.Clear();
    }

    private struct Picture
    {
        public RenderTexture2D Texture;
        public int Version;
        public int SeenFrame;
    }
}
