using Romork.Engine.Rendering;
using Romork.Engine.Rendering.DrawData;

namespace Romork.Engine.Core;

public sealed partial class GameEngine
{
    private Graphics? _graphics;
    private DrawDataBuilder? _drawing;

    /// <summary>Shader keywords and values, lighting settings, copies and screen capture.</summary>
    public Graphics Graphics => _graphics ??= new Graphics(Screen);

    /// <summary>Draws the frame's draw data: the window's backend, or the headless host's, which only runs the recorded passes on its device.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>What the last frame drew, as plain data: valid until the next frame starts (empty before the first).</summary>
    public FrameDrawData DrawData => Drawing.Frame;

    private DrawDataBuilder Drawing => _drawing ??= new DrawDataBuilder(this);

    /// <summary>The frame ends in its draw data; in a held frame that is the overlay alone.</summary>
    private void BuildDrawData() => Drawing.Build(Held);

    /// <summary>The renderer draws the frame and serves its captures; sequences that waited for a capture go on.</summary>
    private void DrawFrame()
    {
        Drawing.TakeCaptures();
        Renderer?.Render(Drawing.Frame);
        if (!Held) Sequences.ResumeCaptured();
    }
}
