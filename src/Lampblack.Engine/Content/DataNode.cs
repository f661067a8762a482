/*
 * Forms the tree that DataFile builds: scalars, lists and tables, each with the file and line that
 * a fault can point to.
 */
namespace Lampblack.Engine.Content;

/// <summary>A piece of a YAML file, which remembers where it was written and never changes.</summary>
abstract class DataNode(string file, int line)
{
    public string File => file;
    public int Line => line;

    /// <summary>
    /// Quotes make the difference: a plain null is empty, but a quoted one is text. A list or table
    /// without items is not empty.
    /// </summary>
    public bool IsEmpty => this is ScalarNode { IsQuoted: false, Text: "" or "~" or "null" };
}

sealed class ScalarNode(string file, int line, string text, bool isQuoted = false) : DataNode(file, line)
{
    public string Text => text;
    public bool IsQuoted => isQuoted;

    public override string ToString() => IsEmpty ? "nothing" : $"'{text}'";
}

sealed class ListNode(string file, int line, List<DataNode> items) : DataNode(file, line)
{
    public IReadOnlyList<DataNode> Items => items;

    public override string ToString() => $"a list of {items.Count}";
}

sealed class MapNode(string file, int line, List<(ScalarNode Key, DataNode Value)> entries) : DataNode(file, line)
{
    public IReadOnlyList<(ScalarNode Key, DataNode Value)> Entries => entries;

    /// <summary>
    /// Find gives a default pair for an unknown key, hence null; a key written without a value
    /// gives an empty scalar instead.
    /// </summary>
    public DataNode? this[string key] => entries.Find(entry => entry.Key.Text == key).Value;

    public override string ToString() => "a table";
}
