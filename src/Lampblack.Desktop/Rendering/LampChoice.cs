namespace Lampblack.Desktop.Rendering;

/// <summary>The lamps of one draw, the strongest first, and how many of them are worked out for each pixel.</summary>
sealed class LampChoice
{
    public const int Capacity = 8;

    /// <summary>As many as one vec4 can tell the pixel shader about.</summary>
    public const int MostPerPixel = 4;

    const float TooFaint = 0.01f;

    readonly Vector4[] places = new Vector4[Capacity];
    readonly Vector4[] cones = new Vector4[Capacity];
    readonly Vector4[] colours = new Vector4[Capacity];
    readonly (int Urgency, float Strength)[] ranks = new (int, float)[Capacity];

    public int Count { get; private set; }
    public int PerPixel { get; private set; }

    // Each is of the full capacity; beyond the count the colours are black.
    public ReadOnlySpan<Vector4> Places => places;
    public ReadOnlySpan<Vector4> Cones => cones;
    public ReadOnlySpan<Vector4> Colours => colours;

    /// <param name="lamps">All that are in view.</param>
    /// <param name="extent">Of what is drawn.</param>
    /// <param name="batch">What is drawn, if its vertices know which lamps the walls hide.</param>
    /// <param name="automaticPerPixel">How many may be per-pixel without having asked for it.</param>
    public void Choose(List<Lamp> lamps, in Extent extent, Batch? batch, int automaticPerPixel)
    {
        Count = 0;
        Array.Clear(colours);
        foreach (var lamp in lamps) Consider(lamp, extent, batch);

        for (PerPixel = 0; PerPixel < Math.Min(Count, MostPerPixel); PerPixel++)
        {
            var leastMode = PerPixel < automaticPerPixel ? LightMode.Automatic : LightMode.PerPixel;
            if (ranks[PerPixel].Urgency < UrgencyOf(leastMode)) break;
        }
    }

    static int UrgencyOf(LightMode mode) => mode switch { LightMode.PerPixel => 2, LightMode.Automatic => 1, _ => 0 };

    void Consider(in Lamp lamp, in Extent extent, Batch? batch)
    {
        var strength = lamp.StrengthAt(extent);
        if (strength < TooFaint) return;

        // The slot beyond the last reads as "not hidden" at every vertex.
        var (slot, seen) = (Batch.MostLamps, 1f);
        if (lamp.Shade is { } shade)
        {
            if (batch is not null) slot = batch.SlotOf(shade);
            else seen = shade.ShareSeenAt(extent.Centre);
        }

        if (slot >= 0 && seen > 0)
            Insert(lamp, new Vector4(lamp.Colour * seen, 2 * slot), (UrgencyOf(lamp.Light.Mode), strength * seen));
    }

    void Insert(in Lamp lamp, Vector4 colour, (int, float) rank)
    {
        var at = Count;
        while (at > 0 && rank.CompareTo(ranks[at - 1]) > 0) at--;
        if (at == Capacity) return;

        Count = Math.Min(Count + 1, Capacity);
        for (var i = Count - 1; i > at; i--)
            (places[i], cones[i], colours[i], ranks[i]) = (places[i - 1], cones[i - 1], colours[i - 1], ranks[i - 1]);
        (places[at], cones[at], colours[at], ranks[at]) = (lamp.Place, lamp.Cone, colour, rank);
    }
}
