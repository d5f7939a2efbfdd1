using System.Reflection;

namespace Lumora.Engine.Text;

/// <summary>The font files of Inter, which come packed in the resources of an assembly that is embedded here.</summary>
static class FontFiles
{
    static readonly Lazy<Assembly> Package = new(() =>
    {
        using var reader = new BinaryReader(typeof(FontFiles).Assembly.GetManifestResourceStream("Inter")!);
        return Assembly.Load(reader.ReadBytes((int)reader.BaseStream.Length));
    });

    public static byte[] Read(string file)
    {
        // An index (its length, a version, a count, then each file's path, offset and size) comes before the data.
        using var reader = new BinaryReader(Package.Value.GetManifestResourceStream("!AvaloniaResources")!);
        var dataStart = sizeof(int) + reader.ReadInt32();
        reader.ReadInt32();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (Path.GetFileName(path) != file)
                continue;

            reader.BaseStream.Position = dataStart + offset;
            return reader.ReadBytes(size);
        }
        throw new FileNotFoundException($"The font \"{file}\" is missing.");
    }
}
