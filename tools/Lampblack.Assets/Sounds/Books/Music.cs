/*
 * Scores the looping music and the short stingers as strings of note names, which a Synth plays
 * one step at a time. The recipes come from two lists, whose entries pass through Piece or Stinger
 * for the path prefix, the reverb and, in a loop, the length. Shared phrases are kept apart as
 * constants and repeated with Times. Steps multiplied by step length must agree with a piece's
 * seconds, so a change of notes or tempo touches every part that runs its full length.
 */
namespace Lampblack.Assets.Sounds;

/// <summary>The looping score and the stingers. One falling phrase in D minor runs through most of it.</summary>
sealed class Music : SoundBook
{
    /// <summary>
    /// Four bars of eight steps, where notes, dashes and dots count and bar lines do not. It ends
    /// on C#4, which Answer resolves to D4; together they make the 64 one-second steps of "title".
    /// </summary>
    const string Theme = "A4 - F4 E4 D4 - - . | A4 - Bb4 A4 E4 - - . | G4 - F4 E4 F4 - D4 . | E4 - - - C#4 - - .";
    const string Answer = "D5 - A4 G4 F4 - - . | D5 - Eb5 D5 G4 - - . | Bb4 - A4 G4 A4 - F4 . | E4 - C#4 - D4 - - .";

    /// <summary>
    /// The F is raised throughout and so is the B flat of bar two. The last bar closes on D4, so
    /// the phrase can stand without an answer.
    /// </summary>
    const string ThemeInMajor =
        "A4 - F#4 E4 D4 - - . | A4 - B4 A4 E4 - - . | G4 - F#4 E4 F#4 - D4 . | Bb3 - E4 - D4 - - .";

    /// <summary>
    /// Four bars of sixteen steps: at 0.75 seconds each, the 64 steps fill the 48 seconds of
    /// "stalking".
    /// </summary>
    static readonly string Prowl =
        Times(3, "D2 . . D2 . . . . D2 . . Eb2 . . . .") + "Bb1 . . Bb1 . . . . A1 . . A1 . . C#2 .";

    /// <summary>
    /// Also 64 steps, but at 0.3 seconds they last only 19.2, so "pursuit" plays it twice to fill
    /// 38.4.
    /// </summary>
    static readonly string Gallop = Times(4, "D2 D2 D3 D2 D2 Eb2 D2 D2")
        + Times(2, "Bb1 Bb1 Bb2 Bb1 Bb1 C2 Bb1 Bb1") + Times(2, "A1 A1 A2 A1 A1 Bb1 A1 C#2");

    public override IEnumerable<Recipe> Recipes => [.. Pieces, .. Stingers];

    /// <summary>
    /// A part may stop short of the loop: the 35 music box steps of "unease" end at 52.5 seconds
    /// out of 64.
    /// </summary>
    static IEnumerable<Recipe> Pieces =>
    [
        Piece("title", 64, 0.065, s => s.Play(s.Piano, 1, $"{Theme} {Answer}")
            + s.Play(s.Piano, 4, "D2+A2 . C#2+A2 . Bb1+F2 . A1+E2 . | D2+A2 . Eb2+Bb2 . G1+D2 . A1+E2 D2") * 0.6
            + s.Play(s.Strings, 8, "D3+F3 E3+A3 D3+G3 C#3+E3 | F3+A3 G3+Bb3 D3+Bb3 E3+A3") * 0.4),
        Piece("unease", 64, 0.045, s =>
            s.Play(s.Strings, 8, "D2+A2 D2+A2 D2+Bb2 D2+A2 | D2+Ab2 D2+A2 Eb2+Bb2 D2+A2") * 0.8
            + s.Play(s.MusicBox, 1.5, $". . . . A5 . F5 E5 D5 {Times(15, ".")} A5 . Bb5 A5 E5 . . . . . Eb5") * 0.45
            + s.Play(s.Glass, 8, ". . Eb5 . . . . Ab4") * 0.15),
        Piece("stalking", 48, 0.05, s => s.Play(s.Bass, 0.75, Prowl)
            + s.Play(s.Strings, 6, ". A3+Bb3 . G#3+A3 . D4+Eb4 F3+D4 E3+C#4") * 0.35
            + s.Play(s.Anvil, 3, ". . . A4 . . . . . . . D4 . . . A4").Below(1800) * 0.18
            + s.Play(s.Piano, 1.5, ". . . . . . . . A3 - F3 E3 D3 - . . . . . . . . . . G3 - F3 E3 -") * 0.5),
        Piece("deep-water", 60, 0.045, s =>
            s.Play(s.Glass, 7.5, "D4+A4 F4+C5 E4+Bb4 D4+A4 | Bb3+F4 G3+Eb4 A3+E4 C#4+G4") * 0.5
            + s.Play(s.Strings, 15, "D2 G1 Bb1 A1") * 0.7
            + s.Play(s.Bell, 3.75, "D4 . . . . . A3 . . . F4 . . E4").Below(900).Echo(0.75, 0.4) * 0.6),
        Piece("pursuit", 38.4, 0.075, s => s.Play(s.Drum, 0.3, Times(8, "D2 . . D2 . . D2 . D2 . . D2 . A2 G2 F2"))
            + s.Play(s.Bass, 0.3, Times(2, Gallop)) * 0.65
            + s.Play(s.Anvil, 0.6, Times(8, ". . D4 . . . A4 .")) * 0.22
            + s.Play(s.Strings, 2.4,
                "A3 - F3+A3 E3+A3 D3+Bb3 - E3+A3 - | A4+D4 Bb4+D4 A4+F4 G#4+E4 G4+D4 F4+D4 E4+C#4 E4+Bb4") * 0.55,
            room: 1.8),
        Piece("dawn", 48, 0.06, s => s.Play(s.Piano, 1.5, ThemeInMajor)
            + s.Play(s.Strings, 6,
                "D2+A2+F#3 B1+F#3+D3 A1+E3+C#3 A2+E3 | G2+D3+B3 B1+D3+F#3 G2+D3+Bb3 D2+A2+F#3") * 0.6),
    ];

    /// <summary>
    /// In "scare" the Shriek is levelled before the thud and clang join it, so their balance holds;
    /// the sum is then driven as one.
    /// </summary>
    static IEnumerable<Recipe> Stingers =>
    [
        Stinger("scare", Loud, s =>
            (Shriek(s, 1.8).Struck(0.005).Level() + s.Thud(48, 1.2) + s.Clang(310, 1.2) * 0.5).Drive(2.5)),
        Stinger("dread", 0.6, s =>
            s.Play(s.Strings, 3, "D2+Eb2+A2+Bb3").Swell(0.6) + s.Play(s.Glass, 3, "Eb6+D6") * 0.15),
        Stinger("objective", 0.35, s => s.Play(s.MusicBox, 0.16, "D5 A5")),
        Stinger("wave-start", 0.7, s =>
            s.Play(s.Drum, 0.25, "D2 . D2 D2 A1") + s.Play(s.Strings, 1.8, "D2+A2+Eb3").Drive(3) * 0.6),
        Stinger("wave-end", 0.5, s => s.Play(s.Bell, 0.7, "A3 D4")),
    ];

    /// <summary>
    /// Wrapped comes last and is given the loop's length, so it works on the reverb as well as the
    /// notes.
    /// </summary>
    static Recipe Piece(string name, double seconds, double loudness, Func<Synth, Sound> play, double room = 5) =>
        Loop($"music/{name}", loudness, s => play(s).Above(30).Reverb(room, room / 7, 3000).Wrapped(seconds));

    static Recipe Stinger(string name, double peak, Func<Synth, Sound> play) =>
        Once($"stingers/{name}", peak, s => play(s).Reverb(2.5, 0.5));

    /// <summary>
    /// The space after each copy keeps its last step apart from the first step of the next copy, or
    /// of whatever is appended.
    /// </summary>
    static string Times(int count, string bars) => string.Concat(Enumerable.Repeat($"{bars} ", count));

    /// <summary>A dozen violins, none in tune with another.</summary>
    static Sound Shriek(Synth s, double seconds) =>
        s.Beat(0, 12, _ => s.Saw(seconds, s.Wander(0.97, 1.03, 14) * s.Between(600, 1700))).Below(5000);
}
