using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;

namespace Romork.Engine.Rendering.DrawData;

/// <summary>
/// Makes a frame's <see cref="FrameDrawData"/> from the scene's registries of cameras, lights,
/// renderers and elements, which the scene keeps as components come and go, so a frame walks only
/// what it draws. The rules of what a frame shows are here, once, for every backend: an overlay that
/// holds the screen leaves nothing of the scene in the frame (behind it a scene may be half built, a
/// load having run under it), and the camera's effects run here into recorded passes.
/// </summary>
internal sealed partial class DrawDataBuilder(GameEngine engine)
{
    private readonly FrameDrawData _frame = new();
    private readonly PassMaterials _passMaterials = new();

    public FrameDrawData Frame => _frame;

    /// <summary>Starts the frame's draw data afresh and fills it; the previous frame's is no longer valid after this.</summary>
    public void Build(bool held)
    {
        _frame.Clear();
        ReleasePicture();
        _passMaterials.BeginFrame();
        _frame.Frame = engine.Time.FrameCount;
        (_frame.ScreenWidth, _frame.ScreenHeight) = (engine.Screen.Width, engine.Screen.Height);
        _frame.HeldByOverlay = held;
        if (!held)
        {
            var scene = engine.Scenes.Current;
            AddScene(scene);
            AddViews(scene);
            _frame.Darkening = engine.Graphics.Settings.Darkening;
            AddElements(scene);
            AddGui();
        }
        AddOverlay();
    }

    /// <summary>Hands the captures asked for so far to the frame, just before it is drawn.</summary>
    public void TakeCaptures() => engine.Graphics.TakeCaptures(_frame.CaptureList);

    private void AddScene(Scene scene)
    {
        var drawn = engine.DrawnPoses;
        var light = Light.Main(scene);
        var settings = engine.Graphics.Settings;
        _frame.Lighting = new SceneLighting(
            light is null ? null : new LightDraw(light.Object.Path, light.Color, light.Intensity, light.Transform.Forward),
            settings.AmbientLight, settings.Fog, settings.FogColor, settings.FogStartDistance, settings.FogEndDistance);

        var renderers = 0;
        foreach (var r in scene.ComponentsOfType<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled) continue;
            renderers++;
            if (r.GetComponent<MeshHolder>()?.Mesh is not { } mesh) continue;
            var world = drawn.LocalToWorld(r.Transform);
            var materials = r.DrawnMaterials;
            for (var i = 0; i < materials.Length; i++)
                _frame.MeshList.Add(new MeshInstance(mesh, MeshRenderer.SubMeshFor(i, mesh.SubMeshCount), world, materials[i].DrawnCopy()));
        }
        _frame.RendererCount = renderers;

        foreach (var t in scene.ComponentsOfType<WorldTextElement>())
            if (t.IsActiveAndEnabled && !string.IsNullOrEmpty(t.Text))
                _frame.WorldTextList.Add(new WorldTextDraw(t.Text, t.FontSize, t.CharacterSize, t.Color, drawn.LocalToWorld(t.Transform)));

        if (Camera.Active(scene) is not { } camera) return;
        _frame.Camera = View(camera, engine.Screen.Width, engine.Screen.Height) with { AntiAliasing = camera.AntiAliasing };
        AddPicture(camera);
    }

    /// <summary>The camera at its drawn pose, for a picture of the given size.</summary>
    private CameraView View(Camera camera, int width, int height)
    {
        var drawn = engine.DrawnPoses;
        var t = camera.Transform;
        var position = drawn.Position(t);
        var rotation = drawn.Rotation(t);
        return new CameraView
        {
            Name = camera.Object.Path,
            Position = position,
            View = Matrix4x4.CreateLookAtLeftHanded(position, position + Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Transform(Vector3.UnitY, rotation)),
            Projection = camera.Projection(width / (float)height),
            ClearColor = camera.ClearColor,
            FieldOfView = camera.FieldOfView,
            NearClipPlane = camera.NearClipPlane,
            FarClipPlane = camera.FarClipPlane,
        };
    }

    private readonly List<Behaviour> _elementOrder = new();

    private void AddElements(Scene scene)
    {
        ScreenElements.InDrawOrder(scene, _elementOrder);
        foreach (var e in _elementOrder)
        {
            var fade = ElementOpacity.Of(e);
            if (e is TextureElement picture)
            {
                var rect = picture.ScreenRect;
                if (picture.Texture is null || rect.Width == 0f || rect.Height == 0f) continue;
                var tint = picture.DrawColor;
                _frame.ElementList.Add(new ScreenElementDraw
                {
                    Kind = ScreenElementKind.Picture, Texture = picture.Texture, Rect = rect, Color = tint with { A = tint.A * fade },
                });
            }
            else if (e is TextElement { Text.Length: > 0 } text)
            {
                _frame.ElementList.Add(new ScreenElementDraw
                {
                    Kind = ScreenElementKind.Text, Text = text.Text, FontSize = text.FontSize, Point = text.ScreenPoint, Anchor = text.Anchor,
                    WrapWidth = text.WrapWidth, Color = text.Color with { A = text.Color.A * fade }, Outline = text.Outline,
                });
            }
        }
        _elementOrder.Clear();
    }

    private void AddGui()
    {
        var pass = engine.Gui.LastPass;
        for (var i = 0; i < pass.Count; i++) _frame.GuiList.Add(pass[i]);
    }

    private void AddOverlay()
    {
        if (engine.Overlay?.Draw(engine) is not { } commands) return;
        for (var i = 0; i < commands.Count; i++) _frame.OverlayList.Add(commands[i]);
    }
}
