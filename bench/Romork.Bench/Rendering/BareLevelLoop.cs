using System.Numerics;
using Raylib_cs;
using Romork.Engine.Core;
using Romork.Engine.Desktop;
using Romork.Engine.Rendering;
using Romork.Engine.Rendering.DrawData;
using Color = Raylib_cs.Color;
using Material = Romork.Engine.Rendering.Material;
using Rectangle = Raylib_cs.Rectangle;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Romork.Bench.Rendering;

/// <summary>
/// What a hand-written raylib loop would draw for the frame the game just drew: the same meshes at
/// the same poses with the same compiled shaders, lit and fogged the same, from the same camera,
/// and the same rear-view pictures on the same turns; no effects, no screen elements, no GUI. It
/// takes everything once from the frame's draw data (<see cref="GameEngine.DrawData"/>) into its
/// own GPU copies, and per frame only sets the uniforms it already looked up and calls raylib.
/// </summary>
internal sealed unsafe class BareLevelLoop : IDisposable
{
    private readonly ShaderCache _shaders;
    private readonly Item[] _items;
    private readonly CompiledShader[] _itemShaders;
    private readonly Pass _main;
    private readonly View[] _views;
    private readonly List<RlMesh[]> _meshes = [];
    private readonly List<Texture2D> _textures = [];
    private RlMaterial _material = Raylib.LoadMaterialDefault();
    private long _frame;

    /// <summary>Takes the frame the engine drew last; call right after a frame, before the next begins.</summary>
    public BareLevelLoop(GameEngine engine)
    {
        var frame = engine.DrawData;
        var camera = frame.Camera ?? throw new InvalidOperationException("The frame has no camera to draw from.");
        _shaders = new ShaderCache(ShaderCache.DefaultFolder, engine.Log);
        _items = Items(engine, frame);
        _itemShaders = _items.Select(i => i.Shader).Distinct().ToArray();
        _main = Pass.From(frame.Lighting, camera);
        _views = frame.Views.Select(v => View.From(engine, frame, v)).ToArray();
        _frame = engine.Time.FrameCount;
    }

    /// <summary>Meshes drawn, counting each sub-mesh.</summary>
    public int DrawCount => _items.Length;

    public int ViewCount => _views.Length;

    public void Frame()
    {
        _frame++;
        Raylib.BeginDrawing();
        foreach (var view in _views)
        {
            if (!view.Setting.IsDue(_frame)) continue;
            Raylib.BeginTextureMode(view.Picture);
            Draw(view.Pass);
            Raylib.EndTextureMode();
        }
        Draw(_main);
        foreach (var view in _views)
        {
            var (pw, ph) = (view.Picture.Texture.Width, view.Picture.Texture.Height);
            Raylib.DrawTexturePro(view.Picture.Texture, new Rectangle(0, 0, view.Setting.Mirrored ? -pw : pw, -ph), view.Screen, default, 0f, Color.White);
        }
        Raylib.EndDrawing();
    }

    private void Draw(Pass pass)
    {
        Raylib.ClearBackground(pass.Clear);
        SceneDrawer.BeginScene(pass.Camera);
        foreach (var shader in _itemShaders) pass.Lighting.Apply(shader);
        foreach (var item in _items)
        {
            foreach (var (location, value, width) in item.Uniforms)
                Raylib.SetShaderValue(item.Shader.Raylib, location, value, width == 1 ? ShaderUniformDataType.Float : ShaderUniformDataType.Vec4);
            _material.Shader = item.Shader.Raylib;
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = item.Albedo;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
            Raylib.DrawMesh(item.Mesh, _material, item.Model);
        }
        SceneDrawer.EndScene();
    }

    /// <summary>Every mesh instance of the frame, in its order.</summary>
    private Item[] Items(GameEngine engine, FrameDrawData frame)
    {
        var items = new List<Item>();
        var uploaded = new Dictionary<Romork.Engine.Rendering.Mesh, RlMesh[]>(ReferenceEqualityComparer.Instance);
        var pictures = new Dictionary<Romork.Engine.Resources.Texture, Texture2D>(ReferenceEqualityComparer.Instance);
        var standard = engine.Graphics.FindShader(Romork.Engine.Rendering.Shader.Standard);
        foreach (var instance in frame.Meshes)
        {
            if (!uploaded.TryGetValue(instance.Mesh, out var gpu))
            {
                gpu = MeshUpload.Upload(instance.Mesh, engine.Log);
                uploaded[instance.Mesh] = gpu;
                _meshes.Add(gpu);
            }
            if (gpu.Length == 0) continue;
            var part = gpu[Math.Min(instance.SubMesh, gpu.Length - 1)];
            if (part.VertexCount == 0) continue;
            var material = instance.Material;
            var shader = _shaders.Get(material.Shader, engine.Graphics) ?? _shaders.Get(standard, engine.Graphics);
            if (shader is null) continue;
            var model = RaylibConversions.ToRaylib(instance.World * RaylibConversions.Handedness);
            items.Add(new Item(part, model, shader, Uniforms(engine.Graphics, shader, material), Albedo(material, pictures)));
        }
        return items.ToArray();
    }

    private Texture2D Albedo(Material material, Dictionary<Romork.Engine.Resources.Texture, Texture2D> pictures)
    {
        if (material.MainTexture is not { } picture) return SceneDrawer.DefaultTexture;
        if (!pictures.TryGetValue(picture, out var gpu))
        {
            gpu = TextureUpload.Upload(picture).Texture;
            pictures[picture] = gpu;
            _textures.Add(gpu);
        }
        return gpu;
    }

    /// <summary>The values the game's drawer sets for this material, looked up once: globals first, the material's own win.</summary>
    private static (int Location, Vector4 Value, int Width)[] Uniforms(Graphics graphics, CompiledShader shader, Material material)
    {
        var values = new Dictionary<string, (Vector4, int)>(StringComparer.Ordinal);
        foreach (var (k, v) in graphics.GlobalFloats) values[k] = (new Vector4(v, 0, 0, 0), 1);
        foreach (var (k, v) in graphics.GlobalVectors) values[k] = (v, 4);
        foreach (var (k, v) in material.Floats) values[k] = (new Vector4(v, 0, 0, 0), 1);
        foreach (var (k, v) in material.Vectors) values[k] = (v, 4);
        values[Material.MainTextureName + "_ST"] = (material.Textures.TryGetValue(Material.MainTextureName, out var main) ? main.ScaleOffset : TextureSlot.Empty.ScaleOffset, 4);
        foreach (var (k, slot) in material.Textures)
            if (k != Material.MainTextureName) values[k + "_ST"] = (slot.ScaleOffset, 4);
        return values.Select(kv => (shader.Location(kv.Key), kv.Value.Item1, kv.Value.Item2)).Where(u => u.Item1 >= 0).ToArray();
    }

    public void Dispose()
    {
        foreach (var view in _views) Raylib.UnloadRenderTexture(view.Picture);
        foreach (var gpu in _meshes) MeshUpload.Free(gpu);
        foreach (var t in _textures) Raylib.UnloadTexture(t);
        _shaders.Dispose();
        Raylib.MemFree(_material.Maps);
        _material = default;
    }

    private sealed record Item(RlMesh Mesh, Matrix4x4 Model, CompiledShader Shader, (int Location, Vector4 Value, int Width)[] Uniforms, Texture2D Albedo);

    /// <summary>One drawing of the scene from a camera: the camera, its clear colour and the frame's lighting as seen from it.</summary>
    private sealed record Pass(CameraView Camera, Color Clear, SceneDrawer.Lighting Lighting)
    {
        public static Pass From(SceneLighting scene, CameraView camera) =>
            new(camera, RaylibConversions.ToRaylib(camera.ClearColor), SceneDrawer.Lighting.Of(scene, camera));
    }

    /// <summary>A rear-view camera: its own pass into a picture of its own, drawn on its camera's turns and shown in its rectangle.</summary>
    private sealed record View(ScreenView Setting, Pass Pass, RenderTexture2D Picture, Rectangle Screen)
    {
        public static View From(GameEngine engine, FrameDrawData frame, ViewDraw view)
        {
            // The turns are the camera's own setting; the draw data only says whether this frame is one.
            var setting = Camera.Views(engine.Scenes.Current).Single(c => c.Object.Path == view.Camera.Name).View!;
            var rect = view.Rect;
            return new View(setting, Pass.From(frame.Lighting, view.Camera), Raylib.LoadRenderTexture(view.Picture.Width, view.Picture.Height),
                new Rectangle(rect.X, frame.ScreenHeight - rect.Y - rect.Height, rect.Width, rect.Height));
        }
    }
}
