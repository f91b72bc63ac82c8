using System.Numerics;
using Raylib_cs;
using Romork.Engine.Rendering;
using Romork.Engine.Rendering.DrawData;
using Color = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Romork.Engine.Desktop;

/// <summary>
/// Draws a frame's 3D scene from one of its cameras: every mesh instance with its material, lit by
/// the frame's light, ambient light and fog, then the 3D texts, all at their drawn poses.
/// </summary>
internal sealed unsafe class SceneDrawer(Graphics graphics, ShaderCache shaders, GpuCache<Rendering.Mesh, RlMesh[]> meshes,
    GpuCache<Resources.Texture, GpuPicture> textures, FontLibrary fonts) : IDisposable
{
    private RlMaterial _material = Raylib.LoadMaterialDefault();
    private long _drawing;

    public void Draw(FrameDrawData frame, CameraView camera)
    {
        _drawing++;
        BeginScene(camera);
        var lighting = Lighting.Of(frame.Lighting, camera);
        foreach (var instance in frame.Meshes) DrawMesh(instance, lighting);
        DrawWorldTexts(frame);
        EndScene();
    }

    /// <summary>Sets raylib's matrices to the camera's and turns depth testing on; <see cref="EndScene"/> undoes it.</summary>
    internal static void BeginScene(CameraView camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // The window's world and eye space have z negated: mirror the camera's matrices to match.
        Rlgl.MultMatrixf(RaylibConversions.ToRaylib(RaylibConversions.Handedness * camera.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConversions.ToRaylib(RaylibConversions.Handedness * camera.View * RaylibConversions.Handedness));
        Rlgl.EnableDepthTest();
    }

    internal static void EndScene()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void DrawMesh(MeshInstance instance, Lighting lighting)
    {
        var gpu = meshes.Get(instance.Mesh);
        if (gpu.Length == 0) return;
        var part = gpu[Math.Min(instance.SubMesh, gpu.Length - 1)];
        if (part.VertexCount == 0) return;
        var material = instance.Material;
        var shader = shaders.Get(material.Shader, graphics) ?? shaders.Get(graphics.FindShader(Rendering.Shader.Standard), graphics);
        if (shader is null) return;
        if (shader.LightingFrame != _drawing)
        {
            lighting.Apply(shader);
            shader.LightingFrame = _drawing;
        }
        shader.SetProperties(graphics, material);
        _material.Shader = shader.Raylib;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = material.MainTexture is { } t ? textures.Get(t).Texture : DefaultTexture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        Raylib.DrawMesh(part, _material, RaylibConversions.ToRaylib(instance.World * RaylibConversions.Handedness));
    }

    private void DrawWorldTexts(FrameDrawData frame)
    {
        Rlgl.DisableBackfaceCulling();
        foreach (var t in frame.WorldTexts)
        {
            var font = fonts.Get(t.FontSize);
            var size = font.Size;
            var extent = Raylib.MeasureTextEx(font.Font, t.Text, size, font.Spacing);
            // Glyphs are laid out y down in pixels; flip them up and scale pixels to world units.
            var glyphs = Matrix4x4.CreateTranslation(-extent.X / 2f, -extent.Y / 2f, 0f) * Matrix4x4.CreateScale(t.CharacterSize, -t.CharacterSize, 1f);
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(RaylibConversions.ToRaylib(glyphs * t.World * RaylibConversions.Handedness));
            Raylib.DrawTextEx(font.Font, t.Text, Vector2.Zero, size, font.Spacing, RaylibConversions.ToRaylib(t.Color));
            Rlgl.PopMatrix();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Raylib's 1x1 white texture, for materials without a picture of their own.</summary>
    internal static Texture2D DefaultTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void Dispose()
    {
        // The default material's maps array is raylib's; its shader and textures belong to the caches.
        Raylib.MemFree(_material.Maps);
        _material = default;
    }

    /// <summary>The values of the standard shader that are the same for every object of one drawing of the scene.</summary>
    internal readonly record struct Lighting(Vector3 Direction, Vector3 Color, Vector3 Ambient, Vector3 CameraPosition, Vector3 FogColor, Vector3 FogParams)
    {
        public static Lighting Of(SceneLighting scene, CameraView camera)
        {
            var light = scene.Light;
            var direction = light is { } l ? RaylibConversions.ToGl(l.Direction) : -Vector3.UnitY;
            var color = light is { } c ? new Vector3(c.Color.R, c.Color.G, c.Color.B) * Math.Max(0f, c.Intensity) : Vector3.Zero;
            return new Lighting(Vector3.Normalize(direction), color,
                new Vector3(scene.Ambient.R, scene.Ambient.G, scene.Ambient.B),
                RaylibConversions.ToGl(camera.Position),
                new Vector3(scene.FogColor.R, scene.FogColor.G, scene.FogColor.B),
                new Vector3(scene.FogStart, scene.FogEnd, scene.Fog ? 1f : 0f));
        }

        public void Apply(CompiledShader shader)
        {
            shader.Set("_LightDirection", Direction);
            shader.Set("_LightColor", Color);
            shader.Set("_AmbientLight", Ambient);
            shader.Set("_CameraPosition", CameraPosition);
            shader.Set("_FogColor", FogColor);
            shader.Set("_FogParams", FogParams);
        }
    }
}
