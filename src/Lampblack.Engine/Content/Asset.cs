namespace Lampblack.Engine.Content;

/// <summary>Something that never changes once loaded, and so is shared by every copy and every world.</summary>
public interface IAsset;

/// <summary>An asset that a file names by its path within one folder of the content, without the extension.</summary>
public interface IAsset<TSelf> : IAsset where TSelf : class, IAsset<TSelf>
{
    /// <summary>Such as "sounds".</summary>
    static abstract string Folder { get; }

    /// <summary>Such as ".ogg": the one that the game's own files have.</summary>
    static abstract string Extension { get; }

    /// <summary>Others that are read too, such as ".gltf" beside ".glb". A name may have a file of one only.</summary>
    static virtual IReadOnlyList<string> OtherExtensions => [];

    /// <summary>Whatever this throws is reported as a fault of the file.</summary>
    static abstract TSelf Load(AssetFile file);
}

/// <summary>The file that an asset is being loaded from.</summary>
public sealed class AssetFile
{
    readonly Func<byte[]> read;

    internal AssetFile(ContentLibrary library, string name, string path, Func<byte[]> read) =>
        (Library, Name, Path, this.read) = (library, name, path, read);

    /// <summary>For loading the assets that this one names.</summary>
    public ContentLibrary Library { get; }

    /// <summary>As files name it: "weapons/pistol-fire".</summary>
    public string Name { get; }

    /// <summary>As reports name it: "content/sounds/weapons/pistol-fire.ogg".</summary>
    public string Path { get; }

    public byte[] ReadBytes() => read();

    /// <summary>Reads the file as settings of a plain class, by the same rules as a component's.</summary>
    public T ReadYaml<T>()
    {
        var faults = new FaultList();
        var root = new DataFile(Path, read).Root;
        var value = new ValueReader(Library, faults).Read(root, typeof(T));
        if (root.IsEmpty && faults.Count == 0) faults.Add(root, "the file is empty");
        faults.ThrowIfAny();
        return (T)value!;
    }

    /// <summary>To be thrown.</summary>
    public ContentException Fault(string message, int line = 0) => new(new Fault(Path, line, message));
}

/// <summary>A name that remembers its line, for an asset that can only check it once its whole file is read.</summary>
public readonly record struct PlacedName(string Text, int Line)
{
    public override string ToString() => Text;
}
