using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Lampblack.Engine.Content;

/// <summary>
/// The files under the content folder, each loaded once. Any number of worlds and threads may share it.
/// </summary>
public sealed class ContentLibrary
{
    const string FolderName = "content";
    internal const string SceneFolder = "scenes", TemplateFolder = "templates";

    // A file that two threads ask for at once is read by the first, and the second waits for it.
    readonly ConcurrentDictionary<(Type, string), Lazy<object>> loaded = [];
    readonly Dictionary<string, byte[]> extraFiles = [];
    readonly ContentLibrary? beneath;

    public ContentLibrary(string folder) => Folder = folder;

    ContentLibrary(ContentLibrary beneath, Dictionary<string, byte[]> extraFiles) =>
        (Folder, this.beneath, this.extraFiles) = (beneath.Folder, beneath, extraFiles);

    public string Folder { get; }

    /// <summary>The content folder beside the program or, in a source tree, above it.</summary>
    /// <exception cref="ContentException">There is none.</exception>
    public static ContentLibrary NearProgram()
    {
        for (var place = new DirectoryInfo(AppContext.BaseDirectory); place is not null; place = place.Parent)
        {
            var folder = Path.Combine(place.FullName, FolderName);
            if (File.Exists(Path.Combine(folder, GameSettings.Name + GameSettings.Extension))) return new(folder);
        }

        throw ContentException.Unplaced($"There is no '{FolderName}' folder beside or above the program.");
    }

    /// <summary>A library in which these files, by path within the content folder, lie over the real ones.</summary>
    public ContentLibrary With(params IEnumerable<(string Path, byte[] Bytes)> files) =>
        new(this, files.ToDictionary(file => file.Path, file => file.Bytes));

    /// <inheritdoc cref="With(IEnumerable{ValueTuple{string, byte[]}})"/>
    public ContentLibrary With(params IEnumerable<(string Path, string Text)> files) =>
        With(files.Select(file => (file.Path, Encoding.UTF8.GetBytes(file.Text))));

    /// <exception cref="ContentException">The asset is unknown or faulty.</exception>
    public T Load<T>(string name) where T : class, IAsset<T> => Cached(T.Folder, name, T.Extension, T.OtherExtensions,
        (library, path) =>
    {
        var file = new AssetFile(library, name, $"{FolderName}/{path}", () => library.Read(path));
        try
        {
            return T.Load(file);
        }
        catch (ContentException inner)
        {
            throw new ContentException([.. inner.Faults.Select(f => f.File == "" ? f with { File = file.Path } : f)]);
        }
        catch (Exception damage)
        {
            // Decoders throw all manner of things at a damaged file.
            throw file.Fault($"the file is damaged: {damage.Message}");
        }
    });

    /// <summary>The names of the files with an extension anywhere under a folder, in order.</summary>
    public IEnumerable<string> List(string folder, string extension)
    {
        var directory = Path.Combine(Folder, folder);
        var onDisk = beneath?.List(folder, extension) ?? (Directory.Exists(directory)
            ? Directory.EnumerateFiles(directory, "*" + extension, SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(directory, file).Replace('\\', '/')[..^extension.Length])
            : []);
        var extra = extraFiles.Keys
            .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)
                && Path.GetExtension(path) == extension)
            .Select(path => path[(folder.Length + 1)..^extension.Length]);
        return onDisk.Union(extra).Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// Reads every model and scene and template file, spread over the processors, so that loads find them ready. A
    /// faulty one is left for the load that needs it to report.
    /// </summary>
    public void ReadAhead()
    {
        var models = Model.OtherExtensions.Prepend(Model.Extension)
            .SelectMany(extension => List(Model.Folder, extension))
            .Distinct()
            .Select(name => (Action)(() => Load<Model>(name)));
        var data = new[] { SceneFolder, TemplateFolder }.SelectMany(folder => List(folder, DataFile.Extension)
            .Select(name => (Action)(() => _ = FindData(folder, name).Root)));
        Parallel.ForEach(models.Concat(data), read =>
        {
            try
            {
                read();
            }
            catch (ContentException)
            {
                // The load that needs it will report it.
            }
        });
    }

    internal DataFile FindData(string folder, string name) => Cached(folder, name, DataFile.Extension, [],
        (library, path) => new DataFile($"{FolderName}/{path}", () => library.Read(path)));

    internal static byte[] ReadFile(string file, string shownAs)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(new Fault(shownAs, 0, $"cannot be read: {fault.Message}"));
        }
    }

    /// <summary>
    /// Bytes of any file within the content folder, by its path there: "models/props/crate.bin". For files that
    /// another names, such as a model's buffers and images.
    /// </summary>
    internal byte[] ReadWithin(string path)
    {
        if (Path.IsPathRooted(path) || path.Split('/', '\\').Contains(".."))
            throw ContentException.Unplaced($"'{path}' leaves the folder {FolderName}");
        if (!Exists(path)) throw ContentException.Unplaced($"there is no file {FolderName}/{path}");

        return HomeOf(path).Read(path);
    }

    T Cached<T>(
        string folder, string name, string extension, IReadOnlyList<string> others,
        Func<ContentLibrary, string, T> load) where T : class
    {
        var path = PathOf(folder, name, extension);
        var found = IsLoaded(typeof(T), path, out var entry);
        for (var i = 0; !found && i < others.Count; i++)
            found = IsLoaded(typeof(T), path = PathOf(folder, name, others[i]), out entry);
        if (!found)
        {
            if (Path.IsPathRooted(name) || name.Split('/', '\\').Contains(".."))
                throw ContentException.Unplaced($"'{name}' leaves the folder {FolderName}/{folder}");

            path = Find(folder, name, extension, others);
            var home = HomeOf(path);
            entry = home.loaded.GetOrAdd(
                (typeof(T), path), static (_, file) => Reading(file.load, file.home, file.path), (load, home, path));
        }

        try
        {
            return (T)entry!.Value;
        }
        catch (ContentException)
        {
            // Each that asks hears of the fault, and the next to ask tries again.
            HomeOf(path).loaded.TryRemove(new((typeof(T), path), entry!));
            throw;
        }
    }

    bool IsLoaded(Type type, string path, [NotNullWhen(true)] out Lazy<object>? entry) =>
        HomeOf(path).loaded.TryGetValue((type, path), out entry);

    /// <summary>Where a file would be, as reports show it: "content/scenes/Menu.yaml".</summary>
    internal static string PathShown(string folder, string name, string extension) =>
        $"{FolderName}/{PathOf(folder, name, extension)}";

    static string PathOf(string folder, string name, string extension) =>
        (folder == "" ? name : $"{folder}/{name}") + extension;

    /// <summary>The path of the one file that has the name, with whichever extension it has.</summary>
    string Find(string folder, string name, string extension, IReadOnlyList<string> others)
    {
        List<string> found = [.. others.Prepend(extension).Select(each => PathOf(folder, name, each)).Where(Exists)];
        return found switch
        {
            [var only] => only,
            [] => throw ContentException.Unplaced($"there is no '{name}' in {FolderName}/{folder}."
                + Names.Suggest(name, others.Prepend(extension).SelectMany(each => List(folder, each)))),
            _ => throw ContentException.Unplaced($"'{name}' could be any of {string.Join(", ", found.Select(
                path => $"{FolderName}/{path}"))}: keep only one"),
        };
    }

    bool Exists(string path) => HomeOf(path).extraFiles.ContainsKey(path) || File.Exists(Path.Combine(Folder, path));

    // Apart, so that a lookup of a file already read allocates no closure.
    static Lazy<object> Reading<T>(Func<ContentLibrary, string, T> load, ContentLibrary home, string path)
        where T : class => new(() => load(home, path));

    ContentLibrary HomeOf(string path) => beneath is null || extraFiles.ContainsKey(path) ? this : beneath.HomeOf(path);

    byte[] Read(string path) =>
        extraFiles.GetValueOrDefault(path) ?? ReadFile(Path.Combine(Folder, path), $"{FolderName}/{path}");
}
