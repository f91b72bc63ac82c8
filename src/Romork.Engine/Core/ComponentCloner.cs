/*
 * Looks up the reference fields of each component among the map's values and swaps any value that
 * is a key of the map for its copy; other references stay shared with the template.
 */
using System.Reflection;

namespace Romork.Engine.Core;

/// <summary>Re-points fields of cloned components that refer into the template to the matching copies.</summary>
internal static class ComponentCloner
{
    public static void Repoint(Dictionary<object, object> map)
    {
        foreach (var clone in map.Values.OfType<Component>().ToArray())
        {
            // Reflection on a derived type omits its bases' private fields, so each level is read
            // separately, ending before Component's own.
            for (var type = clone.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
            {
                foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
                    var value = f.GetValue(clone);
                    if (value is not null && map.TryGetValue(value, out var replacement)) f.SetValue(clone, replacement);
                }
            }
        }
    }
}
