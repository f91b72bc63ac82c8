namespace Romork.Engine.Desktop;

/// <summary>
/// How the GUI's background colour tints the skin, the same for every control of every pass: its
/// colour multiplies the faces, its alpha the whole control. The bevel's light and the border keep
/// their own colour and take only the alpha, so a black background still shows raised faces and a
/// clear one shows nothing but the content.
/// </summary>
internal static class GuiTint
{
    public static Rendering.Color Face(Rendering.Color face, Rendering.Color tint) =>
        new(face.R * tint.R, face.G * tint.G, face.B * tint.B, face.A * tint.A);

    public static Rendering.Color Light(Rendering.Color light, Rendering.Color tint) => light with { A = light.A * tint.A };
}
