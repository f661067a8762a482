using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lampblack.Engine.Services;

/// <summary>A component with something to keep in a saved game. Hidden ones are asked too.</summary>
public interface ISaver
{
    /// <summary>What it does not write keeps its earlier value.</summary>
    void Record(Dictionary<string, float> values);

    /// <summary>Any value may be missing, and some may belong to nothing in this scene.</summary>
    void Restore(IReadOnlyDictionary<string, float> values);
}

/// <summary>What a save slot holds.</summary>
sealed partial class SavedGame
{
    public string? Scene { get; set; }

    [JsonRequired] public Dictionary<string, float> Values { get; set; } = [];

    /// <summary>Null for a text that is no saved game.</summary>
    public static SavedGame? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize(text, SlotJson.Default.SavedGame);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToText() => JsonSerializer.Serialize(this, SlotJson.Default.SavedGame);

    [JsonSourceGenerationOptions(RespectNullableAnnotations = true)]
    [JsonSerializable(typeof(SavedGame))]
    sealed partial class SlotJson : JsonSerializerContext;
}
