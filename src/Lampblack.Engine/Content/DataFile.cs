/*
 * Reads one YAML file into a tree of nodes, on the first use of Root. Parse pulls events from the
 * parser in order, and its local functions share that parser, the anchors completed so far and a
 * running count of values. ReadNode takes one node and calls itself through ReadItems and
 * ReadEntries for what lies inside a list or table. A refusal leaves as a ContentException with
 * the path and a line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Lampblack.Engine.Content;

/// <summary>A YAML file, parsed when first needed.</summary>
sealed class DataFile(string path, Func<byte[]> read)
{
    public const string Extension = ".yaml";

    const int DeepestNesting = 100;

    /// <summary>
    /// Values in a file, each alias counting as all that it repeats. The largest scene has some 12,000; aliases nested
    /// a few deep would otherwise make millions of objects from a page of text.
    /// </summary>
    const int MostValues = 100_000;

    /// <summary>
    /// Lazy runs this once and keeps the outcome, an exception included, so a refused file is not
    /// read again through this object.
    /// </summary>
    readonly Lazy<DataNode> root = new(() => Parse(path, read()));

    public string Path => path;

    /// <exception cref="ContentException">The file is not well-formed.</exception>
    public DataNode Root => root.Value;

    /// <summary>A file that the person who started the program named, which may lie anywhere.</summary>
    public static DataFile Outside(string path) => new(path, () => ContentLibrary.ReadFile(path, path));

    static DataNode Parse(string path, byte[] bytes)
    {
        var parser = new Parser(new StreamReader(new MemoryStream(bytes)));
        Dictionary<AnchorName, (DataNode Node, int Values)> anchors = [];
        var values = 0;
        try
        {
            parser.Consume<StreamStart>();
            // A stream without a document, such as an empty file, gives an unquoted empty scalar,
            // so Root is not null and its IsEmpty is true.
            if (!parser.TryConsume<DocumentStart>(out _)) return new ScalarNode(path, 1, "");

            var document = ReadNode(0);
            parser.Consume<DocumentEnd>();
            return parser.Accept<StreamEnd>(out _) ? document : throw Refuse(Line(), "a file holds only one document");
        }
        catch (YamlException fault)
        {
            throw Refuse((int)fault.Start.Line, fault.Message);
        }
        catch (Exception fault)
            when (fault is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            // The parser gives up in these ways on some unclosed brackets and stray characters.
            throw Refuse(Line(), "this is not well-formed YAML");
        }

        int Line() => (int)(parser.Current?.Start.Line ?? 1);

        ContentException Refuse(int line, string message) => new(new Fault(path, Math.Max(line, 1), message));

        DataNode ReadNode(int depth)
        {
            // The top node has depth 0, so depth 100 is still read and 101 refused. This bounds
            // the recursion, as a stack overflow could not be caught below.
            if (depth > DeepestNesting) throw Refuse(Line(), "this is nested too deeply");
            if (parser.TryConsume<AnchorAlias>(out var alias))
            {
                // An anchor is stored only once its node is whole, so an alias cannot reach the
                // node that it stands in, and the tree has no cycles.
                if (!anchors.TryGetValue(alias.Value, out var anchored))
                    throw Refuse((int)alias.Start.Line, $"no anchor '{alias.Value}' is complete before this");

                Count(anchored.Values, (int)alias.Start.Line);
                return anchored.Node;
            }

            var start = parser.Consume<NodeEvent>();
            var line = (int)start.Start.Line;
            var before = values;
            Count(1, line);
            DataNode node = start switch
            {
                Scalar scalar => new ScalarNode(path, line, scalar.Value, scalar.Style != ScalarStyle.Plain),
                SequenceStart => new ListNode(path, line, ReadItems(depth + 1)),
                _ => new MapNode(path, line, ReadEntries(depth + 1)),
            };
            // The difference covers the node and all below it: a list of three plain scalars
            // stores 4, and each alias to it adds 4 more.
            if (!start.Anchor.IsEmpty) anchors[start.Anchor] = (node, values - before);
            return node;
        }

        void Count(int more, int line)
        {
            values += more;
            if (values <= MostValues) return;

            throw Refuse(line, $"a file may hold at most {MostValues} values, counting all that each alias repeats");
        }

        List<DataNode> ReadItems(int depth)
        {
            List<DataNode> items = [];
            while (!parser.TryConsume<SequenceEnd>(out _)) items.Add(ReadNode(depth));
            return items;
        }

        List<(ScalarNode, DataNode)> ReadEntries(int depth)
        {
            List<(ScalarNode, DataNode)> entries = [];
            HashSet<string> keys = [];
            while (!parser.TryConsume<MappingEnd>(out _))
            {
                // Keys go through ReadNode too, so a key may be an alias, and a table with one
                // plain entry counts as 3 values.
                var node = ReadNode(depth);
                if (node is not ScalarNode { Text: not "" } key)
                    throw Refuse(node.Line, $"expected a name, found {node}");
                if (!keys.Add(key.Text)) throw Refuse(key.Line, $"{key} is given twice");

                entries.Add((key, ReadNode(depth)));
            }

            return entries;
        }
    }
}
