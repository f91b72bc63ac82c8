using System.Numerics;
using Romork.Engine.Rendering;

namespace Romork.Game.Tests.Support;

/// <summary>
/// A graphics device that draws nothing but writes down every full-screen copy with the material's
/// values and the enabled keywords as they were at that moment, and serves screen reads from a picture
/// the test paints.
/// </summary>
internal sealed class RecordingDevice(Graphics graphics) : IGraphicsDevice
{
    public sealed record Copy(RenderTexture Source, RenderTexture Destination, string? Shader,
        Dictionary<string, float> Floats, Dictionary<string, Vector4> Vectors, Dictionary<string, RenderTexture> RenderTextures, string[] Keywords);

    public List<Copy> Copies { get; } = new();

    /// <summary>Colour of every pixel of the next screen read.</summary>
    public (byte R, byte G, byte B) ScreenColour { get; set; }

    public int ScreenReads { get; private set; }

    public bool SupportsImageEffects => true;

    public bool CanRun(Shader shader) => true;

    public void Blit(RenderTexture source, RenderTexture destination, Material? material) => Copies.Add(new Copy(source, destination, material?.Shader.Name,
        material is null ? new() : new(material.Floats), material is null ? new() : new(material.Vectors),
        material is null ? new() : new(material.RenderTextures), graphics.EnabledKeywords.ToArray()));

    public ScreenImage ReadScreen(int width, int height)
    {
        ScreenReads++;
        var image = new ScreenImage(width, height);
        for (var i = 0; i < image.Rgb.Length; i += 3) (image.Rgb[i], image.Rgb[i + 1], image.Rgb[i + 2]) = ScreenColour;
        return image;
    }

    /// <summary>The copies through the named shader, in order.</summary>
    public List<Copy> Through(string shader) => Copies.Where(c => c.Shader == shader).ToList();
}
