/*
 * Sets up a camera's projection and view in rlgl, draws the current scene's meshes and then its
 * world texts, and puts the state back for 2D drawing. Draw gathers the lighting once, passes it
 * to DrawRenderer for the enabled renderers, then calls DrawWorldTexts. Matrices stay in
 * row-vector form until they are handed to raylib, where they are transposed. One raylib material
 * and a draw counter are shared between calls, so this runs on the thread that owns the GL
 * context.
 */
using System.Numerics;
using Raylib_cs;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Rendering;
using Color = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Romork.Engine.Desktop;

/// <summary>
/// Draws the 3D scene from a camera: every enabled mesh renderer with its materials, lit by the
/// scene's main directional light, the ambient light and fog, then the 3D texts. Everything is drawn
/// at its drawn pose (<see cref="Physics.DrawnPoses"/>), the camera too.
/// </summary>
internal sealed unsafe class SceneDrawer(GameEngine engine, ShaderCache shaders, GpuCache<Rendering.Mesh, RlMesh[]> meshes,
    GpuCache<Resources.Texture, Texture2D> textures, FontLibrary fonts) : IDisposable
{
    /// <summary>
    /// Rewritten for every submesh drawn. It takes raylib's default shader and texture on
    /// construction, so the window must be open by then.
    /// </summary>
    private RlMaterial _material = Raylib.LoadMaterialDefault();
    /// <summary>
    /// Counts calls to Draw, not frames on screen, so a second camera in the same frame sends its
    /// own position to the shaders. It is 1 on the first draw and a new CompiledShader holds -1, so
    /// a fresh shader gets its lighting.
    /// </summary>
    private long _frame;

    /// <summary>
    /// The caller picks and clears the target first; width and height only give the aspect ratio,
    /// so height must not be zero.
    /// </summary>
    public void Draw(Camera camera, int width, int height)
    {
        _frame++;
        var (near, far) = camera.ClipPlanes;
        // rlgl draws batched vertices with the matrices current at the flush, so earlier 2D work
        // must go out before they change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConversions.ToRaylib(Perspective(camera.UsedFieldOfView, width / (float)height, near, far)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConversions.ToRaylib(View(camera, engine.DrawnPoses)));
        Rlgl.EnableDepthTest();

        var scene = engine.Scenes.Current;
        var lighting = Lighting.Of(engine, camera);
        foreach (var o in scene.Objects)
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var r in o.GetComponents<MeshRenderer>())
                if (r.IsActiveAndEnabled) DrawRenderer(r, lighting);
        }
        DrawWorldTexts(scene);

        // Flush before the 3D matrices go. The projection comes back from the stack, while the
        // modelview is left as identity.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void DrawRenderer(MeshRenderer renderer, Lighting lighting)
    {
        var mesh = renderer.GetComponent<MeshHolder>()?.Mesh;
        if (mesh is null) return;
        var gpu = meshes.Get(mesh);
        if (gpu.Length == 0) return;
        var model = RaylibConversions.ToRaylib(engine.DrawnPoses.LocalToWorld(renderer.Transform) * RaylibConversions.Handedness);
        var materials = renderer.DrawnMaterials;
        for (var i = 0; i < materials.Length; i++)
        {
            var part = gpu[MeshRenderer.SubMeshFor(i, gpu.Length)];
            if (part.VertexCount == 0) continue;
            var material = materials[i];
            var shader = shaders.Get(material.Shader, engine.Graphics) ?? shaders.Get(engine.Graphics.FindShader(Rendering.Shader.Standard), engine.Graphics);
            if (shader is null) return;
            // Uniform values stay in the GL program, so the lighting is sent once per shader in
            // each Draw. Material properties below are sent every time, because materials can
            // share a shader.
            if (shader.LightingFrame != _frame)
            {
                lighting.Apply(shader);
                shader.LightingFrame = _frame;
            }
            shader.SetProperties(engine.Graphics, material);
            _material.Shader = shader.Raylib;
            // Without the default texture, an untextured material would show the one left here by
            // the previous submesh.
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = material.MainTexture is { } t ? textures.Get(t) : DefaultTexture;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
            Raylib.DrawMesh(part, _material, model);
        }
    }

    private void DrawWorldTexts(Scene scene)
    {
        // Seen from behind, or mirrored by the negative scales below, the glyph quads would
        // otherwise be culled.
        Rlgl.DisableBackfaceCulling();
        foreach (var o in scene.Objects)
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var t in o.GetComponents<WorldTextElement>())
            {
                if (!t.IsActiveAndEnabled || string.IsNullOrEmpty(t.Text)) continue;
                var font = fonts.Get(t.FontSize);
                var size = font.Size;
                var extent = Raylib.MeasureTextEx(font.Font, t.Text, size, font.Spacing);
                // Glyphs are laid out y down in pixels; flip them up and scale pixels to world units.
                var glyphs = Matrix4x4.CreateTranslation(-extent.X / 2f, -extent.Y / 2f, 0f) * Matrix4x4.CreateScale(t.CharacterSize, -t.CharacterSize, 1f);
                // A 100 by 20 pixel text with CharacterSize 0.1 spans x -5 to 5, with its top at y
                // = 1 and its bottom at -1, centred on the transform.
                Rlgl.PushMatrix();
                Rlgl.MultMatrixf(RaylibConversions.ToRaylib(glyphs * engine.DrawnPoses.LocalToWorld(t.Transform) * RaylibConversions.Handedness));
                Raylib.DrawTextEx(font.Font, t.Text, Vector2.Zero, size, font.Spacing, RaylibConversions.ToRaylib(t.Color));
                Rlgl.PopMatrix();
            }
        }
        // Culling applies when the batch is flushed, so the glyphs must be drawn before it is
        // enabled again.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static Texture2D DefaultTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>OpenGL perspective projection (depth −1..1) in row-vector form.</summary>
    internal static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        // Half the vertical angle in radians, hence 360: 90 degrees gives f = 1, and an aspect of
        // 2 then scales x by 0.5. Near and far must differ; z = -near lands on depth -1 and z =
        // -far on 1.
        var f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>World (the window's right-handed frame) to eye space, looking down −z.</summary>
    internal static Matrix4x4 View(Camera camera, Physics.DrawnPoses drawn)
    {
        // An unrotated camera looks along engine +Z, which ToGl turns into (0, 0, -1).
        var t = camera.Transform;
        var eye = RaylibConversions.ToGl(drawn.Position(t));
        var rotation = drawn.Rotation(t);
        return Matrix4x4.CreateLookAt(eye, eye + RaylibConversions.ToGl(Vector3.Transform(Vector3.UnitZ, rotation)),
            RaylibConversions.ToGl(Vector3.Transform(Vector3.UnitY, rotation)));
    }

    public void Dispose()
    {
        // The default material's maps array is raylib's; its shader and textures belong to the caches.
        Raylib.MemFree(_material.Maps);
        // Drops the freed pointer, so a second Dispose frees null, which does nothing.
        _material = default;
    }

    /// <summary>The values of the standard shader that are the same for every object of a frame.</summary>
    private readonly record struct Lighting(Vector3 Direction, Vector3 Color, Vector3 Ambient, Vector3 CameraPosition, Vector3 FogColor, Vector3 FogParams)
    {
        public static Lighting Of(GameEngine engine, Camera camera)
        {
            var light = Light.Main(engine.Scenes.Current);
            var s = engine.Graphics.Settings;
            // With no light the colour is zero and only the ambient light counts; the downward
            // direction just keeps Normalize from producing NaN.
            var direction = light is null ? -Vector3.UnitY : RaylibConversions.ToGl(light.Transform.Forward);
            var color = light is null ? Vector3.Zero : new Vector3(light.Color.R, light.Color.G, light.Color.B) * Math.Max(0f, light.Intensity);
            return new Lighting(Vector3.Normalize(direction), color,
                new Vector3(s.AmbientLight.R, s.AmbientLight.G, s.AmbientLight.B),
                RaylibConversions.ToGl(engine.DrawnPoses.Position(camera.Transform)),
                new Vector3(s.FogColor.R, s.FogColor.G, s.FogColor.B),
                new Vector3(s.FogStartDistance, s.FogEndDistance, s.Fog ? 1f : 0f));
        }

        /// <summary>
        /// Set skips names the shader has no uniform for, so a shader may use only some of these.
        /// </summary>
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
