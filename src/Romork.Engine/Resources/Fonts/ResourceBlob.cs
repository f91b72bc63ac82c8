using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Romork.Engine.Resources.Fonts;

/// <summary>
/// Reads files out of the packed resource blob that an assembly of a UI framework carries as one
/// manifest resource: a 32-bit index size, the index (a version, a count, then each file's path,
/// offset and length), then the files one after another. The assembly is read as a file, never
/// loaded, so none of its framework is needed.
/// </summary>
public static class ResourceBlob
{
    /// <summary>The manifest resource that holds the blob.</summary>
    public const string ManifestResourceName = "!AvaloniaResources";

    /// <summary>Every file of the blob by its path ("/Assets/Inter-Regular.ttf").</summary>
    /// <exception cref="InvalidDataException">The file is not an assembly with a well-formed blob.</exception>
    public static IReadOnlyDictionary<string, byte[]> ReadAll(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        return ReadAll(stream, assemblyPath);
    }

    internal static IReadOnlyDictionary<string, byte[]> ReadAll(Stream assembly, string name)
    {
        try
        {
            using var pe = new PEReader(assembly);
            var metadata = pe.GetMetadataReader();
            foreach (var handle in metadata.ManifestResources)
            {
                var resource = metadata.GetManifestResource(handle);
                if (!resource.Implementation.IsNil || metadata.GetString(resource.Name) != ManifestResourceName) continue;
                var directory = pe.PEHeaders.CorHeader!.ResourcesDirectory;
                var block = pe.GetSectionData(directory.RelativeVirtualAddress).GetContent();
                // Each manifest resource is its length followed by its bytes.
                var start = checked((int)resource.Offset);
                var length = BitConverter.ToInt32(block.AsSpan(start, 4));
                return Parse(block.AsSpan(start + 4, length).ToArray(), name);
            }
        }
        catch (Exception ex) when (ex is BadImageFormatException or ArgumentException or InvalidOperationException or OverflowException)
        {
            throw new InvalidDataException($"'{name}' is not an assembly with a resource blob: {ex.Message}", ex);
        }
        throw new InvalidDataException($"'{name}' has no {ManifestResourceName} resource.");
    }

    /// <summary>The files of one blob; offsets count from the end of the index.</summary>
    internal static IReadOnlyDictionary<string, byte[]> Parse(byte[] blob, string name)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(blob), Encoding.UTF8);
            var indexSize = reader.ReadInt32();
            var dataStart = 4L + indexSize;
            if (indexSize < 8 || dataStart > blob.Length) throw new InvalidDataException("the index runs past the blob");
            reader.ReadInt32(); // index version: the layout of entries has stayed the same
            var count = reader.ReadInt32();
            var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var path = reader.ReadString();
                var offset = reader.ReadInt32();
                var size = reader.ReadInt32();
                if (offset < 0 || size < 0 || dataStart + offset + size > blob.Length)
                    throw new InvalidDataException($"'{path}' lies outside the blob");
                files[path] = blob.AsSpan((int)(dataStart + offset), size).ToArray();
            }
            return files;
        }
        catch (EndOfStreamException ex)
        {
            throw new InvalidDataException($"The resource blob of '{name}' ends inside its index.", ex);
        }
        catch (InvalidDataException ex) when (!ex.Message.StartsWith("The resource blob", StringComparison.Ordinal))
        {
            throw new InvalidDataException($"The resource blob of '{name}' is damaged: {ex.Message}.", ex);
        }
    }
}
