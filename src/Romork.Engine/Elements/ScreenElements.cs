using Romork.Engine.Core;

namespace Romork.Engine.Elements;

/// <summary>Finds the screen-space elements of a scene for the renderer and the report.</summary>
public static class ScreenElements
{
    /// <summary>Every element of the type in the scene, shown or not, in object creation order.</summary>
    public static List<T> All<T>(Scene scene) where T : Component
    {
        var list = new List<T>();
        foreach (var e in scene.ComponentsOfType<T>()) list.Add(e);
        return list;
    }

    /// <summary>The shown texture elements in drawing order: lower z first, ties in creation order.</summary>
    public static List<TextureElement> TextureElementsInDrawOrder(Scene scene)
    {
        var list = All<TextureElement>(scene);
        list.RemoveAll(e => !e.IsActiveAndEnabled);
        // OrderBy is stable, which keeps creation order among equal z.
        return list.OrderBy(e => e.DrawOrder).ToList();
    }
}
