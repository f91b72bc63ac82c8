using Romork.Engine.Core;
using Romork.Engine.Gui;

namespace Romork.Engine.Rendering.DrawData;

/// <summary>
/// Everything one frame draws, as plain values, in the order a backend draws it:
/// 1. the 3D scene (<see cref="Meshes"/>, <see cref="WorldTexts"/>, lit by <see cref="Lighting"/>) from
///    <see cref="Camera"/>, straight onto the screen, or into <see cref="SceneTarget"/> when passes follow;
/// 2. the post-process <see cref="Passes"/> in order, then <see cref="FinalPicture"/> copied onto the
///    screen through <see cref="FinalShader"/>;
/// 3. the extra camera <see cref="Views"/>, the <see cref="Darkening"/> cover, the screen
///    <see cref="Elements"/>, the <see cref="Gui"/> commands and the <see cref="Overlay"/> on top;
/// 4. then <see cref="Captures"/> read the finished screen.
/// The engine builds it at the end of a frame's updates and GUI pass. It stays valid until the next
/// frame starts; its lists are refilled then, not made anew, so a steady frame allocates nothing.
/// </summary>
public sealed class FrameDrawData
{
    internal readonly List<MeshInstance> MeshList = new();
    internal readonly List<WorldTextDraw> WorldTextList = new();
    internal readonly List<BlitPass> PassList = new();
    internal readonly List<string> EffectList = new();
    internal readonly List<ViewDraw> ViewList = new();
    internal readonly List<ScreenElementDraw> ElementList = new();
    internal readonly List<GuiDrawCommand> GuiList = new();
    internal readonly List<GuiDrawCommand> OverlayList = new();
    internal readonly List<ScreenCapture> CaptureList = new();

    /// <summary>The engine's frame count when it was built.</summary>
    public long Frame { get; internal set; }

    /// <summary>The screen's size in pixels when the frame was built.</summary>
    public int ScreenWidth { get; internal set; }

    /// <inheritdoc cref="ScreenWidth"/>
    public int ScreenHeight { get; internal set; }

    /// <summary>An overlay holds the screen: the frame draws nothing of the game, only <see cref="Overlay"/> over black.</summary>
    public bool HeldByOverlay { get; internal set; }

    /// <summary>The camera that draws the frame; null leaves the 3D picture black (the views still draw).</summary>
    public CameraView? Camera { get; internal set; }

    /// <summary>The light, ambient light and fog every camera of the frame draws the scene with.</summary>
    public SceneLighting Lighting { get; internal set; }

    /// <summary>Enabled mesh renderers, with a mesh to draw or not.</summary>
    public int RendererCount { get; internal set; }

    /// <summary>The scene's meshes in drawing order (object creation order, then component order), for every camera of the frame.</summary>
    public ListView<MeshInstance> Meshes => new(MeshList);

    /// <summary>The texts that stand in the 3D scene, drawn after its meshes.</summary>
    public ListView<WorldTextDraw> WorldTexts => new(WorldTextList);

    /// <summary>Where the camera draws the scene when passes or a final shader follow; null: straight onto the screen.</summary>
    public RenderTexture? SceneTarget { get; internal set; }

    /// <summary>The camera's post-processes as recorded copies, to run in order after the scene is drawn into <see cref="SceneTarget"/>.</summary>
    public ListView<BlitPass> Passes => new(PassList);

    /// <summary>The finished 3D picture that goes onto the screen (null when the scene was drawn there directly).</summary>
    public RenderTexture? FinalPicture { get; internal set; }

    /// <summary>The shader of the copy of <see cref="FinalPicture"/> onto the screen (anti-aliasing); null for a plain copy.</summary>
    public Shader? FinalShader { get; internal set; }

    /// <summary>Type names of the camera's effects that took part, in chain order (one that passed this frame by included).</summary>
    public ListView<string> Effects => new(EffectList);

    /// <summary>The cameras with a view of their own, in drawing order.</summary>
    public ListView<ViewDraw> Views => new(ViewList);

    /// <summary>How far the 3D picture and the views are taken towards black under what follows (0 none, 1 black).</summary>
    public float Darkening { get; internal set; }

    /// <summary>Shown screen-space pictures and texts in drawing order: lower z first, ties in creation order.</summary>
    public ListView<ScreenElementDraw> Elements => new(ElementList);

    /// <summary>The GUI pass's commands in drawing order (later on top), in GUI pixels: origin top left, y down.</summary>
    public ListView<GuiDrawCommand> Gui => new(GuiList);

    /// <summary>What the overlay draws on top, in GUI pixels.</summary>
    public ListView<GuiDrawCommand> Overlay => new(OverlayList);

    /// <summary>Requests for the finished picture, served by the backend once everything above is drawn.</summary>
    public ListView<ScreenCapture> Captures => new(CaptureList);

    internal void Clear()
    {
        HeldByOverlay = false;
        Camera = null;
        Lighting = default;
        RendererCount = 0;
        SceneTarget = null;
        FinalPicture = null;
        FinalShader = null;
        Darkening = 0f;
        MeshList.Clear();
        WorldTextList.Clear();
        PassList.Clear();
        EffectList.Clear();
        ViewList.Clear();
        ElementList.Clear();
        GuiList.Clear();
        OverlayList.Clear();
        CaptureList.Clear();
    }
}
