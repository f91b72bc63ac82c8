/*
 * Reads the type references in the window backend's compiled assembly and checks that it names the
 * engine's draw data but no scene, scene object, transform or component type.
 */
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using Romork.Engine.Core;
using Romork.Engine.Desktop;

namespace Romork.Desktop.Tests;

public class BackendReferenceTests
{
    /// <summary>Every engine type the window backend's assembly names, by its full name.</summary>
    private static List<Type> EngineTypesNamed()
    {
        var engine = typeof(GameEngine).Assembly;
        using var file = File.OpenRead(typeof(DesktopHost).Assembly.Location);
        using var pe = new PEReader(file);
        var metadata = pe.GetMetadataReader();
        var types = new List<Type>();
        // The table also lists types from other assemblies; looking them up in the engine's
        // assembly gives null, which leaves them out.
        foreach (var handle in metadata.TypeReferences)
        {
            var reference = metadata.GetTypeReference(handle);
            var name = metadata.GetString(reference.Name);
            var ns = metadata.GetString(reference.Namespace);
            // A nested type's namespace is empty; its outer type is what names it.
            if (engine.GetType(ns.Length == 0 ? name : ns + "." + name) is { } type) types.Add(type);
        }
        return types;
    }

    [Fact]
    public void TheWindowBackendNamesNoSceneObjectAndNoComponentType()
    {
        var named = EngineTypesNamed();
        // Shows that the scan found something: with an empty list the check below would pass
        // whatever the backend named.
        Assert.Contains(typeof(Engine.Rendering.DrawData.FrameDrawData), named);
        Assert.DoesNotContain(named, t => typeof(Component).IsAssignableFrom(t) || t == typeof(SceneObject) || t == typeof(Scene) || t == typeof(Transform));
    }
}
