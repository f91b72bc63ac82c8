using Romork.Engine.Core;

namespace Romork.Engine.Elements;

/// <summary>Finds the screen-space elements of a scene for the renderer and the report.</summary>
public static class ScreenElements
{
    /// <summary>Lower z first; equal z in creation order (of the objects, then of their components).</summary>
    private static readonly Comparison<Behaviour> ByDrawOrder = static (a, b) =>
    {
        var z = DrawOrder(a).CompareTo(DrawOrder(b));
        if (z != 0) return z;
        var made = a.Object.Sequence.CompareTo(b.Object.Sequence);
        return made != 0 ? made : a.Slot.CompareTo(b.Slot);
    };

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
        var shown = new List<Behaviour>();
        InDrawOrder(scene, shown);
        var list = new List<TextureElement>();
        foreach (var e in shown)
            if (e is TextureElement t) list.Add(t);
        return list;
    }

    /// <summary>Fills a list the caller keeps with the shown texture and text elements, in the one order they are drawn in.</summary>
    public static void InDrawOrder(Scene scene, List<Behaviour> into)
    {
        into.Clear();
        foreach (var e in scene.ComponentsOfType<TextureElement>())
            if (e.IsActiveAndEnabled) into.Add(e);
        foreach (var e in scene.ComponentsOfType<TextElement>())
            if (e.IsActiveAndEnabled) into.Add(e);
        into.Sort(ByDrawOrder);
    }

    private static float DrawOrder(Behaviour element) => element.Transform.Position.Z;
}
