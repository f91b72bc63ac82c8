using Raylib_cs;

namespace Romork.Engine.Desktop;

/// <summary>
/// GPU render targets of 8-bit RGBA, with a depth buffer only when asked: raylib's own always adds
/// one, and under a software renderer each full-screen depth buffer is another 3.7 MB of memory at
/// 1280 x 720 that the effects' pictures never use.
/// </summary>
internal static unsafe class RenderTargetUpload
{
    public static RenderTexture2D Load(int width, int height, bool depth)
    {
        if (depth) return Raylib.LoadRenderTexture(width, height);
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) throw new InvalidOperationException($"No framebuffer for a {width} x {height} render target.");
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Raylib.UnloadRenderTexture(target);
            throw new InvalidOperationException($"The {width} x {height} render target is incomplete.");
        }
        return target;
    }
}
